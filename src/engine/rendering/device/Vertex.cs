using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>A triangle's corner as the device gets it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Color32 color, Vector2 uv = default, Vector2 uv2 = default, Vector2 outward = default)
{
    public Vector3 Position = position;
    public Color32 Color = color;
    public Vector2 Uv = uv;
    public Vector2 Uv2 = uv2;

    /// <summary>Which way and how many pixels a corner on a shape's edge moves out where edges are smoothed (<see cref="EdgeWays"/>).</summary>
    public Vector2 Outward = outward;
}
