namespace Glyphora.ContentBuilder;

/// <summary>Bakes the interface font into the glyph atlas that all text is drawn from.</summary>
internal sealed class FontStep : IContentStep
{
    public string Name => "font";

    public IEnumerable<string> Inputs => ["src/engine/text/GlyphAtlas.cs"];

    public void Run(BuildContext context)
    {
        using var typeface = InterfaceFont.Load();
        var bundle = new BundleWriter();
        bundle.Add(Font.DefaultPath, new TextAsset(GlyphAtlasBaker.Bake(typeface).ToBytes()));
        context.Write("resources/font", bundle.ToBytes());
    }
}
