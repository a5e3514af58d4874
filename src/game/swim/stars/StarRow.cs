using System.Collections;
using Glyphora.Core;
using Glyphora.Ending;
using Quil.ToolKit.Audio;

namespace Glyphora.MiniGames.SwimCatch;

/// <summary>The top of the screen: a badge with the letter to catch, and a place for each star.</summary>
public sealed class StarRow : Behaviour
{
    private const float Spacing = 128;
    private const float FlightSeconds = 0.6f;
    private const float ShownScale = 3.4f;

    private readonly List<SceneObject> stars = [];

    public SceneObject Badge { get; private set; } = null!;

    private static AnimationClip Bounce =>
        GameInstance.Current.Get<Made>().Bounce ??= new ClipBuilder("bounce", 0.7f)
        .Stretch((0, 1), (0.12f, 1.3f), (0.7f, 1, Ease.OutElastic))
        .Build();

    /// <summary>The badge's place in the row.</summary>
    private static Vector3 Home => new(-3 * Spacing + 30, -16, -50);

    public static StarRow Build(SceneObject hud, string letter, int count)
    {
        var bar = hud.Art("swim/row/bar", "Stars").Anchored(0, 1, 0, -84).With<StarRow>(out var row);
        for (var i = 0; i < count; i++)
        {
            var place = bar.Art("swim/row/place").At((i - 1.5f) * Spacing, 0, -5);
            row.stars.Add(Bouncy(place.Art("swim/row/star").Inactive()));
        }

        row.Badge = bar.Child("Badge").Scaled(0);
        var picture = AssetBundleContainer.Instance.LoadSceneObjectFromBundle(letter, AssetBundleType.LetterSkins)!;
        Bouncy(row.Badge.Art("swim/row/badge")).Swaying(4)
            .Child(picture).At(0, 0, -5).Scaled(0.115f).Descendant("SKIN_FLAT").Inactive();
        return row;
    }

    /// <summary>Flies a star, counted from 1, from a point of the world to its place.</summary>
    public void Light(int number, Vector3 from)
    {
        if (number <= stars.Count)
            StartRoutine(Fly(stars[number - 1], from));
    }

    /// <summary>Draws the eye to the letter.</summary>
    public void Nudge() => Badge.Transform.GetChild(0).Require<ClipPlayer>().Play();

    /// <summary>Lets a wave run through the stars.</summary>
    public IEnumerator Dance()
    {
        foreach (var star in stars)
        {
            Shine(star);
            yield return Wait.Seconds(0.12f);
        }
    }

    /// <summary>Poses the badge: small in the row at 0, large in the middle of the view at 1.</summary>
    public void Present(float share) => Badge
        .At(Vector3.LerpUnclamped(Home, Home with { X = 0, Y = -Transform.LocalPosition.Y }, share))
        .Scaled(float.Lerp(1, ShownScale, share));

    /// <summary>Lets the badge grow out of nothing in the middle of the view.</summary>
    public void Reveal(float share)
    {
        Present(1);
        Badge.Scaled(ShownScale * share);
    }

    private static SceneObject Bouncy(SceneObject target) => target.With<ClipPlayer>(player => player.DefaultClip = Bounce);

    private static void Shine(SceneObject star)
    {
        star.Require<ClipPlayer>().Play();
        Sparkles.Burst(star.Transform.Position, scale: 0.5f);
    }

    private static IEnumerator Fly(SceneObject star, Vector3 from)
    {
        var start = star.Transform.Parent!.InverseTransformPoint(from);
        star.SetActive(true);
        for (var time = 0f; time < FlightSeconds; time += Time.Delta)
        {
            var progress = time / FlightSeconds;
            var left = 1 - Ease.InOut.Apply(progress);
            star.At(start.X * left, start.Y * left, -60).Turned(360 * left)
                .Scaled(MathF.Min(6 * progress, 1) + MathF.Sin(MathF.PI * progress));
            yield return null;
        }

        Shine(star.At(0, 0, -10).Turned(0).Scaled(1));
        Audio.PlaySound("Effects/Star", volume: 0.4f);
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public AnimationClip? Bounce;
    }
}
