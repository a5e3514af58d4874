using Glyphora.Content;

namespace Glyphora.ContentBuilder;

/// <summary>
/// The clips with which a character, whose parent stands on an edge of the screen, comes into view and leaves again.
/// </summary>
internal static class EdgeClips
{
    /// <summary>How far its middle comes in, as a share of its extent: all but the last fifth of it shows.</summary>
    private const float Reach = 0.3f;

    /// <summary>From above or below it comes further, since a boat or a car has its face low down.</summary>
    private const float UprightReach = 0.4f;

    public static IEnumerable<AnimationClip> For(Vector2 size) => CharacterNames.Edges.SelectMany(edge =>
    {
        var (inwards, angle) = edge[0] switch
        {
            'L' => (new Vector2(1, 0), -12f),
            'R' => (new Vector2(-1, 0), 12f),
            'D' => (new Vector2(0, 1), 0f),
            _ => (new Vector2(0, -1), 180f),
        };
        var extent = inwards.X != 0 ? size.X : size.Y;
        var hidden = inwards * -(extent / 2 + CharacterArt.Size / 5);
        var shown = inwards * (extent * (inwards.X != 0 ? Reach : UprightReach));
        return new[]
        {
            Slide(CharacterNames.PeekIn + edge, 0.7f, hidden, shown, angle, Ease.OutBack),
            Slide(CharacterNames.PeekOut + edge, 0.5f, shown, hidden, angle, Ease.InBack),
        };
    });

    private static AnimationClip Slide(string name, float seconds, Vector2 from, Vector2 to, float angle, Ease ease) =>
        new ClipBuilder(name, seconds)
            .X((0, from.X), (seconds, to.X, ease))
            .Y((0, from.Y), (seconds, to.Y, ease))
            .Angle((0, angle))
            .Build();
}
