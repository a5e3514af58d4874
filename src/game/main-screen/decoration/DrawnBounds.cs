namespace Glyphora.MainScreen;

internal static class DrawnBoundsExtensions
{
    extension(Transform root)
    {
        /// <summary>
        /// The box in the world around the active renderers at and below an object, wherever its own origin lies.
        /// </summary>
        public Bounds DrawnBounds => Bounds.Around([.. root.GetAllInChildren<Renderer>().Where(renderer => renderer.Enabled)
            .SelectMany(renderer => new[] { renderer.Bounds.Min, renderer.Bounds.Max }).DefaultIfEmpty(root.Position)]);
    }
}
