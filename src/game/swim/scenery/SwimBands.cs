namespace Glyphora.MiniGames.SwimCatch;

/// <summary>
/// Keeps the background's bands where its texture offset says, as far as a texture of them would have slid, over a wash
/// of colour that stays put: each frame that the offset moves, the bands shift and their corners take the wash's colour
/// where they now are, darkened by their shade.
/// </summary>
public sealed class SwimBands : Behaviour
{
    private Renderer background = null!;
    private Mesh mesh = null!;
    private Vector3[] pattern = [];
    private float[] shades = [];
    private Color32[] colors = [];
    private Vector4 bottom;
    private Vector4 top;
    private Vector2? shownOffset;

    public void Paint(Mesh bands, Vector3[] at, float[] shade, Color32 low, Color32 high)
    {
        (mesh, pattern, shades, colors) = (bands, at, shade, new Color32[at.Length]);
        (bottom, top) = (Channels(low), Channels(high));
        Show(Vector2.Zero);
    }

    protected override void OnStart() => background = Require<Renderer>();

    protected override void OnLateUpdate()
    {
        if (background.Material.MainTextureOffset is var offset && offset != shownOffset)
            Show(offset);
    }

    private void Show(Vector2 offset)
    {
        // The wash changes only upwards, so a shift across leaves every corner's colour as it was.
        var recolours = offset.Y != shownOffset?.Y;
        shownOffset = offset;
        var shift = offset * -SwimBackdrop.TileSize;
        Transform.LocalPosition = new(shift.X, shift.Y, Transform.LocalPosition.Z);
        if (!recolours)
            return;

        var reach = SwimBackdrop.Reach.Y;
        for (var i = 0; i < pattern.Length; i++)
        {
            // Corners beyond the wash carry on its gradient, so that what lies between them and the corners within is right.
            var color = Vector4.LerpUnclamped(bottom, top, (pattern[i].Y + shift.Y + reach) / (2 * reach)) * shades[i];
            colors[i] = new(Channel(color.X), Channel(color.Y), Channel(color.Z), 255);
        }

        mesh.SetColors(colors);
    }

    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value), 0, 255);

    private static Vector4 Channels(Color32 color) => new(color.R, color.G, color.B, color.A);
}
