/*
 * Reads the product, title, file version and company attributes of the assembly that holds
 * Launcher and compares them with what Application and AppConfig report in a running game; an
 * attribute that is absent reads as null.
 */
using System.Reflection;
using Glyphora.Desktop;
using Quil.ToolKit.Configurations;

namespace Glyphora.Tests.Window;

public sealed class ProgramFileTests : ToolkitTest
{
    [GameFact]
    public void TheProgramFileNamesTheGameItsVersionAndItsMakerAsTheGameDoes()
    {
        var program = typeof(Launcher).Assembly;
        Assert.Equal((Application.ProductName, Application.ProductName, Application.Version, AppConfig.GetCompanyName),
            (program.GetCustomAttribute<AssemblyProductAttribute>()?.Product,
                program.GetCustomAttribute<AssemblyTitleAttribute>()?.Title,
                program.GetCustomAttribute<AssemblyFileVersionAttribute>()?.Version,
                program.GetCustomAttribute<AssemblyCompanyAttribute>()?.Company));
    }
}
