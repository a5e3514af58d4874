namespace Glyphora.MiniGames.SwimCatch;

/// <summary>One endless layer of scenery, while it is being filled.</summary>
public sealed class SceneryBelt
{
    /// <summary>Long enough that nothing is seen to jump, even in the widest window.</summary>
    private const float Length = 5600;

    /// <summary>The width of the pictures that join end to end.</summary>
    private const float StripWidth = 1400;

    private readonly bool rises;
    private int scattered;

    public SceneryBelt(SceneObject parent, float depth, bool rises)
    {
        this.rises = rises;
        Parallax = parent.Child("Belt").At(0, 0, depth)
            .Add<SwinCatchParallax>(layer => (layer.minX, layer.xSize, layer.isLeftFly) = (-Length / 2, Length, !rises));
    }

    public SwinCatchParallax Parallax { get; }

    /// <summary>Repeats a strip of "swim/strips" all along. On a rising course it is the wall on one side.</summary>
    public SceneryBelt Strip(string name, float across, float side = 1)
    {
        for (var along = (StripWidth - Length) / 2; along < Length / 2; along += StripWidth)
            Put($"swim/strips/{name}", along, across, depth: 20).Turned(rises ? 90 * side : 0);

        return this;
    }

    /// <summary>Spreads pictures, in turn, evenly along the belt and between two bounds across it.</summary>
    public SceneryBelt Scatter(
        int count, float from, float to, float scale, string[] pictures, Action<SceneObject>? animate = null)
    {
        // Irrational steps look random but leave no clumps, and each call starts somewhere else.
        var shift = ++scattered * 0.37f;
        for (var i = 0; i < count; i++)
        {
            var (share, jitter) = ((shift + i * 0.618f) % 1, (shift + i * 0.414f) % 1);
            var along = Length * ((i + 0.4f * jitter + shift) / count % 1 - 0.5f);
            var across = float.Lerp(from, to, share);
            var piece = Put(pictures[i % pictures.Length], along, across, depth: across / 200)
                .Scaled(scale * (0.85f + 0.3f * jitter));
            animate?.Invoke(piece);
        }

        return this;
    }

    private SceneObject Put(string picture, float along, float across, float depth) =>
        Parallax.SceneObject.Art(picture).At(rises ? across : along, rises ? along : across, depth);
}
