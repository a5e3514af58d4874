namespace Glyphora;

/// <summary>The words for fitting a scene to any window. They suit roots, and children of what rides on the camera.</summary>
public static class ScreenLayouts
{
    extension(SceneObject target)
    {
        /// <summary><c>Anchored(1, -1, -200, 150)</c> is 200 left of the bottom right corner, and 150 above it.</summary>
        public SceneObject Anchored(float x, float y, float offsetX = 0, float offsetY = 0) =>
            target.With<ScreenAnchor>(anchor => (anchor.Anchor, anchor.Offset) = (new(x, y), new(offsetX, offsetY)));

        /// <summary>Scales a centred picture of the given size to fill the view.</summary>
        public SceneObject CoveringScreen(float width, float height, bool keepsShape = true) =>
            target.With<ScreenCover>(cover => (cover.Size, cover.KeepsShape) = (new(width, height), keepsShape));
    }
}
