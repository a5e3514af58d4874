namespace Glyphora.MainScreen;

/// <summary>Words that the start screen's templates share.</summary>
internal static class ScreenParts
{
    extension(SceneObject target)
    {
        public SceneObject WithDefaultClip(AnimationClip clip) =>
            target.With<ClipPlayer>(player => (player.Clips, player.DefaultClip) = ([clip], clip));

        /// <summary>Adds a last child that shows behind the button while it is selected.</summary>
        public SceneObject WithFocusRing(string art)
        {
            var ring = target.Art(art, "Ring").At(0, 0, 2).Require<Renderer>();
            ring.Enabled = false;
            return target.With<FocusRing>(focus => focus.Ring = ring);
        }
    }
}
