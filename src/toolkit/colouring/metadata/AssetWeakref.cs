namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Names a source asset by its identifier. Sources do not ship, so the game cannot resolve or change it.</summary>
public sealed class AssetWeakref
{
    public string? guid;

    public string? GUID
    {
        get => guid;
        set { }
    }

    public EngineObject? Asset
    {
        get => null;
        set { }
    }
}
