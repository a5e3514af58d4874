namespace Glyphoro.PlatformsGame;

/// <summary>The far hills: they slip back a little as the letter goes on, and sink out of sight as it climbs.</summary>
public sealed class SinkingLand : Behaviour
{
    /// <summary>The hills end this far beyond the widest view.</summary>
    private const float Reach = 950;

    public Transform course = null!;

    protected override void OnLateUpdate()
    {
        var way = Camera.Main!.Transform.Position - course.Position;
        Transform.LocalPosition = new Vector3(-Reach * MathF.Tanh(way.X * 0.15f / Reach), -0.2f * MathF.Max(way.Y, -300));
    }
}
