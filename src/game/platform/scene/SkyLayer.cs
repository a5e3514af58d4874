namespace Glyphoro.PlatformsGame;

/// <summary>
/// Slides its children as the sky's texture would slide, wrapping them round a tile. Drawn shapes stay sharp on any display,
/// and cost far less than a texture over the whole view.
/// </summary>
public sealed class SkyLayer : Behaviour
{
    /// <summary>Larger than the widest view by more than the largest cloud.</summary>
    public static readonly Vector2 Tile = new(4400, 2400);

    private const float CameraShare = 0.3f;
    private const float WindSpeed = 9;

    /// <summary>The background whose texture offset a <see cref="MaterialMover"/> drives.</summary>
    public Renderer sky = null!;

    /// <summary>Tiles for each turn of the texture. It is whole, so that nothing jumps when the offset wraps.</summary>
    public int rate = 1;

    private Vector2 applied;

    protected override void OnLateUpdate()
    {
        var camera = (Vector2)Camera.Main!.Transform.Position * CameraShare;
        var shift = (sky.Material.MainTextureOffset * Tile - camera + Vector2.Left * (WindSpeed * Time.SinceSceneLoad)) * rate;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var (x, y) = (Vector2)child.LocalPosition + shift - applied + Tile / 2;
            child.LocalPosition = new Vector2(Maths.Repeat(x, Tile.X), Maths.Repeat(y, Tile.Y)) - Tile / 2;
        }

        applied = shift;
    }
}
