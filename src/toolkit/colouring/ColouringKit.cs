using Quil.ToolKit.Scenario;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>What a scene needs for a child to colour a letter in it, tuned and ready.</summary>
public static class ColouringKit
{
    /// <summary>The hand moves at the depth of the zone, and must still cover the letter's outline and face.</summary>
    private const int HandSortingOrder = 10;

    /// <summary>
    /// Makes a zone blank and lets the child colour it. The painting is safely stored once the player is no longer playing.
    /// The zone must have its final size, and no other script may start meanwhile.
    /// </summary>
    /// <param name="countedBy">The flag in the preferences that the painting's keeping sets.</param>
    public static ScenarioPlayer StartColouring(this ContourDrawable zone, string? countedBy = null)
    {
        zone.CountedBy = countedBy;
        zone.SceneObject.SetActive(true);
        zone.SceneObject.Child("Colouring").WithScript(out var player, "ColourLetter", ("zone", zone.SceneObject));
        player.InitOnStart = false;
        player.TryStart();
        return player;
    }

    extension(SceneObject stage)
    {
        /// <summary>Adds the scene's colouring settings. The game then sets the marker's colour.</summary>
        public SceneObject ColouringSettings() => stage.Child("ColouringSettings").With<ContourAnalyzisSettings>(settings =>
        {
            settings.DrawingZoneMaterial = ColouringMaterials.DrawingZone();
            settings.FillingAndDrawingMaterial = ColouringMaterials.FillingAndDrawing();
            settings.BrushPresets = [Paintbrush.Preset()];
            settings.BakeCutoffLevelOffset = new Vector4(1, 1, 1, 1);
            settings.DashContourRatio = 0;
            settings.ZoneFadeDuration = 0.35f;

            // A painting outlives the window it was made in, so its size does not depend on that window.
            settings.DrawableResolutionOverride = 576;

            // Wider than the letter's strokes, for a hand that wavers, and never trailing behind it.
            settings.MarkerScale = 1.35f;
            settings.EraserScale = 1;
            settings.MarkerTau = 0;

            // Full volume at a brisk stroke, dying away in about a quarter of a second.
            settings.PaintSoundScale = 0.08f;
            settings.PaintSoundDecay = 0.85f;
            settings.PaintSoundTau = 2;

            // A pen paints like a finger, however lightly or flatly a child holds it.
            settings.PenPressureRadius = settings.PenPressureOpacity = settings.PenPressureInterval =
                settings.PenAngleRadius = settings.PenAngleOpacity = Curve.Constant(0, 1, 1);
        });

        /// <summary>
        /// Adds the hand that writes the letter for a child who waits. At scale 1 it suits a view 1536 units high.
        /// </summary>
        public SceneObject HintHand(float scale = 1)
        {
            var hand = stage.Child("HintHand").With<DrawableHintAnimator>(hint =>
            {
                (hint.wait_initial, hint.wait_usual, hint.speed) = (1, 4, 0.4f);

                // Its picture shrinks away by itself.
                hint.DontHide = true;
            });
            var picture = hand.Child("Picture").WithArt("colouring/hint-hand").Scaled(1.5f * scale).With<HintHandMotion>();
            picture.Require<Renderer>().SortingOrder = HandSortingOrder;
            return hand;
        }
    }
}
