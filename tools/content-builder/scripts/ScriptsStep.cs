namespace Glyphora.ContentBuilder;

/// <summary>Packages the scene scripts as text resources.</summary>
public sealed class ScriptsStep : IContentStep
{
    private const string Folder = "content/scripts";

    public string Name => "scripts";

    public IEnumerable<string> Inputs => [Folder];

    public void Run(BuildContext context)
    {
        var bundle = new BundleWriter();
        foreach (var file in context.Files(Folder))
        {
            var script = new TextAsset(File.ReadAllBytes(context.Source($"{Folder}/{file}")));
            bundle.Add($"Scripts/{Path.ChangeExtension(file, null)}", script);
        }

        context.WriteResources(Name, bundle);
    }
}
