/*
 * Sets up the two cameras that serve one shadow plane: the plane's own, which draws its casters,
 * and, when filtering, one that draws the scene in the gap behind it. The manager assigns Plane
 * and then sets up each slice in use once a frame; it calls Clear on those left over, which keep
 * their camera for later.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Effects.PostProcessing.Shadow2D;

public sealed partial class Shadow2DManager
{
    /// <summary>A plane in use, and the camera that draws the scene behind it when filtering.</summary>
    public sealed class PlaneSlice
    {
        public Shadow2DPlane? Plane { get; set; }

        public Camera? SliceCamera { get; private set; }

        public void Clear()
        {
            Plane = null;
            // Only the slice's camera is switched off here; the plane enables and disables its
            // own.
            SliceCamera.OrNull()?.Enabled = false;
        }

        public void SetupPlaneCamera(bool filter, Camera main, int layers, float depth, float offset)
        {
            var camera = Plane!.Camera;
            Follow(camera, main, offset);
            camera.BackgroundColor = default;
            // A filter draws straight on the screen, where clearing would wipe the slice just
            // drawn; a texture has to start empty.
            camera.ClearMode = filter ? ClearMode.Nothing : ClearMode.SolidColor;
            camera.CullingMask = layers;
            (camera.NearClip, camera.FarClip) = (0, depth);
            if (filter)
                camera.Viewport = main.Viewport;
        }

        /// <summary>The plane's own shader goes before the given one.</summary>
        public void SetupReplacementShader(Shader? shader) =>
            Plane!.Camera.SetReplacementShader(Plane.CasterShader.OrNull() ?? shader.OrNull());

        /// <summary>When filtering, has a camera draw what the main one would between two world depths.</summary>
        public void SetupSliceCamera(Shadow2DManager manager, Camera main, ClearMode clear, float zNear, float zFar, float offset)
        {
            SliceCamera.OrNull()?.Enabled = manager.AsFilter;
            if (!manager.AsFilter)
                return;

            var camera = SliceCamera = SliceCamera.OrNull() ?? CreateCamera(manager);
            // Clip distances count from the eye: with the eye at z -10, depths 5 to 90 become 15
            // to 100.
            var eye = main.Transform.Position;
            Follow(camera, main, offset);
            (camera.Transform.Position, camera.Transform.Rotation) = (eye, main.Transform.Rotation);
            (camera.BackgroundColor, camera.CullingMask, camera.Viewport) =
                (main.BackgroundColor, main.CullingMask, main.Viewport);
            (camera.ClearMode, camera.NearClip, camera.FarClip) = (clear, zNear - eye.Z, zFar - eye.Z);
        }

        private static Camera CreateCamera(Shadow2DManager manager) => manager.SceneObject.Child(nameof(SliceCamera))
            .With<Shadow2DAlphaClearer>(clearer => clearer.AlphaClearMaterial = manager.alphaClearMaterial)
            .Add<Camera>();

        /// <summary>
        /// A lower depth draws earlier. With two planes the offsets are 0.83 and 0.67 for the far
        /// slice and its plane, then 0.5 and 0.33, so all four precede the main camera.
        /// </summary>
        private static void Follow(Camera camera, Camera main, float offset) =>
            (camera.OrthographicSize, camera.Aspect, camera.Depth) = (main.OrthographicSize, main.Aspect, main.Depth - offset);
    }
}
