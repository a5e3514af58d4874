using Glyphora;
using Glyphora.Actions;
using Glyphora.Bubbles;

namespace QuilMosslings.MiniGames.BubbleGame;

/// <summary>Stands the bucket in the lower left corner and puts the current letter on it, once.</summary>
public sealed class SetBucketPositionAndLoadLetter : Behaviour
{
    protected override void OnStart()
    {
        var (extents, lift) = (SceneObject.Extents(), ZuliAdSettings.BannerEnable ? 250 : 0);
        SceneObject.At(extents.X / 2.3f - ScreenView.HalfWidth, extents.Y * 1.1f - ScreenView.HalfHeight + lift, -100);
        BubbleParts.CopySkin(LetterProgress.CurrentLetter, SceneObject.Descendant("NUMBERS").Transform)
            ?.Scaled(0.25f).At(0, 0, -385);
        Destroy();
    }
}
