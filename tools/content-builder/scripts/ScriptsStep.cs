/*
 * Compiles the files of the script folder one by one into a single bundle, which is written only
 * after all of them have compiled.
 */
using Quil.ToolKit.Scenario;
using Quil.ToolKit.Scenario.TextWithFields;

namespace Glyphora.ContentBuilder;

/// <summary>Compiles each "content/scripts/NAME.script" into the resource "Scripts/NAME".</summary>
public sealed class ScriptsStep : IContentStep
{
    private const string Folder = "content/scripts";

    public string Name => "scripts";

    public IEnumerable<string> Inputs => [Folder, "src/toolkit/scenario/asset"];

    public void Run(BuildContext context)
    {
        ScenarioModule.Register();
        var bundle = new BundleWriter();
        foreach (var file in context.Files(Folder))
        {
            // Only the extension goes, so "intro.script" becomes "intro" and a subfolder would
            // stay in the name.
            var name = Path.ChangeExtension(file, null);
            bundle.Add(ScriptCompiler.Folder + name, Compile(name, context.Source($"{Folder}/{file}")));
        }

        context.WriteResources(Name, bundle);
    }

    private static TextWithFieldsScriptable Compile(string name, string file)
    {
        try
        {
            return ScriptCompiler.Compile(name, File.ReadAllText(file));
        }
        catch (ScriptFormatException fault)
        {
            // Pairs the compiler's line number with the file's path, so that the message leads to
            // the faulty script line.
            throw new SourceLine(file, fault.Line).Fault(fault.Message);
        }
    }
}
