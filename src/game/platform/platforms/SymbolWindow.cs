namespace Glyphoro.PlatformsGame;

/// <summary>The pale pane of a platform. It takes the letter in, as large as fits, so that the two move as one.</summary>
public sealed class SymbolWindow : Behaviour
{
    /// <summary>The room for the letter.</summary>
    public Vector2 size;

    protected override void OnStart()
    {
        if (GetInParents<PlatformController>()?.symbol is not { } symbol)
            return;

        var outline = symbol.Descendant("SKIN_3D").Require<MeshFilter>().SharedMesh!.Bounds;
        var scale = MathF.Min(size.X / outline.Size.X, size.Y / outline.Size.Y);
        symbol.Transform.SetParent(Transform, keepWorld: false);
        symbol.Scaled(scale).At((outline.Center * -scale) with { Z = -2 });
    }
}
