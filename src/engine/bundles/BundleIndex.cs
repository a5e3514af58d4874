namespace Quil.Engine;

/// <summary>A bundle's table of contents, its zip entry "index.json". The bytes of asset n are the zip entry "n".</summary>
internal sealed class BundleIndex
{
    public const string EntryName = "index.json";
    public const int CurrentVersion = 1;

    public int Version;
    public List<Asset> Assets = [];
    public List<Export> Exports = [];

    /// <summary>An asset's own name, and the format of its bytes.</summary>
    internal sealed class Asset
    {
        public string Name = "";
        public string Format = "";
    }

    /// <summary>A name by which an asset can be asked for. Assets without one are only reached through others.</summary>
    internal sealed class Export
    {
        public string Name = "";
        public int Asset;
    }
}
