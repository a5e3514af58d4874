namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>Shows a compressed vector mesh, which it shares with every container that makes the same choices.</summary>
public sealed class BytesLinkContainer : Behaviour
{
    public TextAsset? link;

    /// <summary>Mirrors the artwork along x.</summary>
    public bool mirror;

    /// <summary>Bakes the artwork into a texture on one quad.</summary>
    public bool render;

    /// <summary>The turn, in degrees, under which the artwork needs the smallest texture.</summary>
    public float optimalAngle;

    protected override void OnCreate() => MeshUnParser.Unpack(this);

    protected override void OnDestroy() => MeshUnParser.Decrement(this);
}
