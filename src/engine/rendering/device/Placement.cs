namespace Quil.Engine;

/// <summary>Places a mesh's vertices in the world, with a tint and a texture's tiling worked into them.</summary>
internal static class Placement
{
    /// <summary>Places vertices in the world, with the tint and the tiling worked in.</summary>
    public static void Place(
        ReadOnlySpan<Vertex> source, Span<Vertex> placed, in Matrix4x4 m, Color tint, Vector4 tiling, bool keepColors,
        bool turnsOutward)
    {
        Color32 factor = tint;
        var isTinted = (factor.R & factor.G & factor.B & factor.A) != byte.MaxValue;

        // A way out turns as the normals of the placement do, and keeps its length, which the vertex stage takes in pixels.
        var side = MathF.Sign((m.M00 * m.M11) - (m.M01 * m.M10));
        var even = turnsOutward ? EdgeWays.EvenTurn(m, side) : 0;
        for (var i = 0; i < placed.Length; i++)
        {
            ref readonly var from = ref source[i];
            ref var to = ref placed[i];
            var p = from.Position;
            to.Position.X = (m.M00 * p.X) + (m.M01 * p.Y) + (m.M02 * p.Z) + m.M03;
            to.Position.Y = (m.M10 * p.X) + (m.M11 * p.Y) + (m.M12 * p.Z) + m.M13;
            to.Position.Z = (m.M20 * p.X) + (m.M21 * p.Y) + (m.M22 * p.Z) + m.M23;
            to.Color = !keepColors ? factor : isTinted ? Multiply(from.Color, factor) : from.Color;
            to.Uv.X = (from.Uv.X * tiling.X) + tiling.Z;
            to.Uv.Y = (from.Uv.Y * tiling.Y) + tiling.W;
            to.Uv2 = from.Uv2;
            to.Outward = turnsOutward ? EdgeWays.Turn(from.Outward, m, side, even) : from.Outward;
        }
    }

    private static Color32 Multiply(Color32 a, Color32 b) =>
        new(Multiply(a.R, b.R), Multiply(a.G, b.G), Multiply(a.B, b.B), Multiply(a.A, b.A));

    private static byte Multiply(byte a, byte b) => (byte)(((a * b) + 127) / 255);
}
