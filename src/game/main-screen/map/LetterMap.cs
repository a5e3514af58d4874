/*
 * Builds the map's two trees, a world with the lines and an overlay on the HUD with the strip and
 * arrows, and joins them through their components. SceneBuilder gets the line templates, the
 * camera controller moves over the lines, and ClampLetterController marks the current one in both
 * trees. Build creates the shared pieces first, since the later components are handed references
 * to them.
 */
using Glyphora.UI;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.StandardMenus.Shared;

namespace Glyphora.MainScreen;

/// <summary>The start screen as an endless column of little landscapes, one for each letter.</summary>
internal static class LetterMap
{
    /// <summary>Where things wait, out of sight, until they are moved onto a line.</summary>
    private const float Offstage = -9000;

    private const float StripHeight = 150;

    public static StartScreenDesign Build(SceneObject stage, ScreenStage screen)
    {
        // MainMapCameraMoveController reads refObject in OnCreate, and it is assigned only further
        // down, so the tree starts inactive.
        var world = stage.Child("LetterMap").Inactive();
        var overlay = screen.Hud.Child("LetterMapOverlay").At(0, 0, 100).Inactive();
        var lines = world.Child("Lines").With<SceneBuilder>(out var builder);
        world.With<MainMapCameraMoveController>(out var controller);
        var strip = AddStrip(overlay);

        // The controller reads StartHeight as its topPosition, so the highlighted line is the one
        // nearest to 530 above the camera. LevelHeight is an arrow's step and the spacing of the
        // heights where a fling ends.
        builder.Controller = controller;
        (builder.StartHeight, builder.Start34Height, builder.LevelHeight) = (530, 590, MapLines.Height);
        (builder.Backgrounds, builder.Cross, builder.CrossPosition) =
            (MapLines.Create(), MapLines.CreateSlot(), new(-1190, 0, -5));
        (builder.PaginationParent, builder.font, builder.fontSize) = (strip.Child("Pagination"), Font.Default, 920);

        (controller.refObject, controller.Builder, controller.LevelsParent) = (screen.Camera.Transform, builder, lines.Transform);
        controller.afterSwipeSpeed = 6;
        // Turns the strip's height into a share of the screen's, so that drags on the strip do not
        // move the map.
        controller.uvYRange = new(StripHeight / (2 * ScreenView.StandardHalfHeight), 1);
        // Only the up arrow is kept: its left edge is where the area for drags ends.
        controller.ScrollButton = AddArrow(overlay, controller, SwipeButton.ButtonType.Up, y: -60);
        AddArrow(overlay, controller, SwipeButton.ButtonType.Down, y: -310);

        // Needs PaginationParent to be set already. The marker uses one index for both parents, so
        // lines and letters must be in the same order.
        var highlight = strip.Child("Marker").At(0, 4, -4).WithArt("map/parts/marker").Add<ClampLetterController>();
        (highlight.LevelParent, highlight.LetterParent) = (lines.Transform, builder.PaginationParent.Transform);
        (highlight.LetterHighlight, highlight.Controller) = (AddRays(world), controller);

        // The arrows and the strip hang under the HUD, outside this tree, so the menu is given
        // that hierarchy too.
        world.With<InputMTMenu>(out var menu, menu => (menu.EmulateMouse, menu.ExtraHierarchies) = (true, [screen.Hud.Transform]))
            .With<MapRemoteControl>(remote => (remote.Menu, remote.Highlight) = (menu, highlight))
            .With<MapRefit>(refit => refit.Highlight = highlight)
            .With<GameIconTapReaction>(reaction => reaction._GameSelectedObject = AddSelection(world))
            .With<StartScreenAnimator>(animator =>
                (animator.MainCamera, animator.ClampLetterController, animator.LevelsParent) =
                    (screen.Camera, highlight, lines.Transform));
        return new(world, overlay);
    }

    /// <summary>A band of night sky along the bottom, with a rolling edge and drifting stars.</summary>
    private static SceneObject AddStrip(SceneObject overlay)
    {
        // The stars run from -18 * 150 = -2700 to 17 * 150 = 2550. Every third one, from the
        // second on, sits low at -52, the others at 62 or 67.
        const int Stars = 36;
        const float StarStep = 150;
        var strip = overlay.Child("Strip").At(0, 68 - ScreenView.StandardHalfHeight);
        strip.Art("map/strip/bar").At(0, 0, 10).With<BoxCollider>(box => box.Size = new(DialogKit.Everywhere.Width, 180, 1));
        var stars = strip.Child("stars").At(0, 0, 5);
        for (var i = 0; i < Stars; i++)
            stars.Art("map/parts/twinkle").At((i - Stars / 2) * StarStep, i % 3 == 1 ? -52 : 62 + i % 2 * 5);

        return strip.With<BottomMover>(mover =>
        {
            // The three arrays go by the same order: far edge, near edge, stars.
            mover.OrigObjects = [strip.Art("map/strip/far").At(0, 98, 30), strip.Art("map/strip/near").At(0, 86, 20), stars];
            (mover.moveSpeed, mover.spaces) = ([16, -24, -10], [-1, -1, StarStep]);
            // This curve and the next end on the value they begin with, so that a repeat shows no
            // jump.
            mover.rotateCurve = Curve.Eased((0, -25), (2.5f, 25), (5, -25));
            mover.scaleCurve = Curve.Eased((0, 0.5f), (1.5f, 1.1f), (3, 0.5f));
        });
    }

    private static Renderer AddArrow(SceneObject overlay, MainMapCameraMoveController controller, SwipeButton.ButtonType way,
        float y)
    {
        // An arrow puts itself 5000 in front of its parent.
        var arrow = overlay.Child($"{way}Place").At(0, y, 5000).Child($"Arrow{way}")
            .WithArt(way == SwipeButton.ButtonType.Up ? "map/parts/up" : "map/parts/down")
            .With<BoxCollider>(box => box.Size = new(250, 250, 1))
            .WithDefaultClip(HudButtons.Press)
            .With<ArrowButtonsController>(button => button.isRightButton = true)
            .With<SwipeButton>(button => (button.Controller, button.MyType, button.delay) = (controller, way, 0.45f))
            .With<ButtonPositionSetter>(edge =>
                (edge.Controller, edge.BorderSize, edge.horizontalPosition) =
                    (controller, 27, ButtonPositionSetter.HorizontalPosition.Right));
        return arrow.Require<Renderer>();
    }

    /// <summary>
    /// ClampLetterController moves and scales the holder, while the art below it keeps its own
    /// motion. The -8 offsets the 8 at which the holder is put on a plate, which centres the rays
    /// at full size.
    /// </summary>
    private static Transform AddRays(SceneObject world)
    {
        var holder = world.Child("Highlight").At(Offstage, 0);
        holder.Art("map/parts/rays").At(-8, 0, 10).With<AmbientMotion>(motion => (motion.Spin, motion.Breath) = (-10, 0.02f));
        return holder.Transform;
    }

    private static Transform AddSelection(SceneObject world)
    {
        const int Stars = 8;
        var selection = world.Child("Selection").At(Offstage, 0);
        for (var i = 0; i < Stars; i++)
        {
            // The stars stand 45 degrees apart on a circle of radius 172, turned by 0.3 of a step,
            // so the first is at 13.5 degrees, about (167, 40).
            var angle = (i + 0.3f) * MathF.Tau / Stars;
            selection.Child("place").At(172 * MathF.Cos(angle), 172 * MathF.Sin(angle), -30).Scaled(i % 2 == 0 ? 0.8f : 1.15f)
                .With<AmbientMotion>(motion => motion.Spin = 120)
                .Art("map/parts/star");
        }

        return selection.Transform;
    }
}
