using Glyphora.Core;
using Glyphora.Ending;

namespace Glyphoro.PlatformsGame;

/// <summary>The four sets of pieces that rain down at the end, and the burst of a piece or a balloon.</summary>
public static class CelebrationTemplates
{
    private static readonly string[] Colours = ["pink", "blue", "yellow", "purple"];

    public static BundleRecipe[] Sets =>
    [
        Set(FairworkController.bubblesName, "bubble"), Set(FairworkController.candyName, "candy"),
        Set(FairworkController.cloudName, "cloud"), Set(FairworkController.heartsName, "heart"),
    ];

    public static SceneObject Burst()
    {
        // A balloon's burst is shown upside down, so nothing in it may fall.
        var burst = Template.Create("StickerBoom");
        burst.WithBurst(ParticleShape.Star, Sparkles.Rainbow, count: 14, reach: 300, size: 90);
        burst.Child("Confetti").WithBurst(ParticleShape.Confetti, Sparkles.Rainbow, count: 18, reach: 230, size: 50);
        foreach (var particles in burst.GetAllInChildren<ParticleSystem>(includeInactive: true))
            particles.Gravity = Vector2.Zero;
        return burst;
    }

    private static BundleRecipe Set(string name, string shape) => new(AssetBundleType.Skins, name, set =>
    {
        foreach (var (index, colour) in Colours.Index())
        {
            set.Child(colour).Art($"platform/treats/{shape}-{colour}").Scaled(0.8f)
                .Looping(new ClipBuilder("tumble", 1.5f + 0.3f * index).Wave(ClipChannel.TurnZ, 14));
        }
    });
}
