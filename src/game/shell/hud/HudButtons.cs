using Glyphora.UI;

namespace Glyphora;

/// <summary>Builds the round buttons of the top corners, under a stage's <see cref="ScreenStage.Hud"/>.</summary>
public static class HudButtons
{
    /// <summary>A small finger may miss the picture by a little.</summary>
    private static readonly Vector3 TouchSize = new(250, 250, 1);

    public static AnimationClip Press =>
        GameInstance.Current.Get<Made>().Press ??= new ClipBuilder("press", 0.45f)
        .Stretch((0, 1), (0.08f, 0.84f), (0.45f, 1, Ease.OutElastic))
        .Build();

    extension(SceneObject hud)
    {
        /// <summary>A button with one child for each picture, such as "hud/home". A picture is 216 across.</summary>
        public T CornerButton<T>(string name, bool isLeft, params ReadOnlySpan<string> pictures)
            where T : BaseButtonController, new()
        {
            var button = hud.Child(name)
                .With<BoxCollider>(box => box.Size = TouchSize)
                .With<ClipPlayer>(player => (player.Clips, player.DefaultClip) = ([Press], Press));
            foreach (var picture in pictures)
                button.Art(picture);

            return button.Add<T>(controller => controller.isLeftButton = isLeft);
        }

        public VolumeButtonController MusicButton(bool isLeft) =>
            hud.CornerButton<VolumeButtonController>("MusicButton", isLeft, "hud/music-on", "hud/music-off");
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public AnimationClip? Press;
    }
}
