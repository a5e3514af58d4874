using System.Diagnostics;

namespace Glyphora.Tests.Scripts;

/// <summary>The test build finds the compiler of its images in the folder of packages, however that folder was named.</summary>
public sealed class PrecompileTargetsTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("glyphora-precompile-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("/packages/")]
    [InlineData("/packages")]
    public void The_compiler_lies_in_the_folder_of_packages(string packages)
    {
        var targets = Path.Combine(ScriptFolder.Repository, "tests/Precompile.targets");
        var project = Path.Combine(root, "probe.csproj");
        File.WriteAllText(project, $"""
            <Project Sdk="Microsoft.NET.Sdk">
              <PropertyGroup><TargetFramework>net10.0</TargetFramework></PropertyGroup>
              <Import Project="{targets}" />
            </Project>
            """);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            ["msbuild", project, $"-p:NuGetPackageRoot={packages}", "-getProperty:Crossgen2"])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();

        // Asked for one property, the build prints its value alone.
        Assert.StartsWith("/packages/microsoft.netcore.app.crossgen2.", output, StringComparison.Ordinal);
    }
}
