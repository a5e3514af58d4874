/*
 * Turns an orthographic camera's position, size and clip planes into the world rectangle and depth
 * range that icons are tested against. The box is worked out again when the view changes or when a
 * caller forces it, and it keeps its last values once the camera is gone.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>What an orthographic camera sees, less margins.</summary>
public sealed class PromoCameraBounds : PromoBounds
{
    private const float NearClearance = 1.5f;

    private readonly Camera? camera;
    private (Vector3 Low, Vector3 High) margins;
    private (Vector3 Position, float Size, float Aspect, float Near, float Far) previous;

    public PromoCameraBounds(Camera? camera)
    {
        this.camera = camera;
        SetRenderCamera(camera);
        Refresh(force: true);
    }

    protected override bool _stopProcessing => !camera.IsAlive();

    public override bool Refresh(bool force)
    {
        if (!camera.IsAlive())
            return false;

        var view = (camera.Transform.Position, Size: camera.OrthographicSize, camera.Aspect, camera.NearClip, camera.FarClip);
        // The margins are not part of the compared view, which is why SetMargins has to force a
        // refresh.
        if (!force && view == previous)
            return false;

        previous = view;
        // The orthographic size is half the height: at the origin, size 5 and aspect 2 give X from
        // -10 to 10 and Y from -5 to 5. A left margin of 1 moves the low X to -9.
        var low = view.Position + new Vector3(-view.Size * view.Aspect, -view.Size, view.NearClip + NearClearance) + margins.Low;
        var high = view.Position + new Vector3(view.Size * view.Aspect, view.Size, view.FarClip) - margins.High;
        (rect, zMin, zMax) = (Rect.MinMax(low.X, low.Y, high.X, high.Y), low.Z, high.Z);
        return true;
    }

    public void SetMargins(float left, float right, float bottom, float top, float near, float far)
    {
        margins = (new(left, bottom, near), new(right, top, far));
        Refresh(force: true);
    }

    /// <summary>Some of the icon's area is in view, and all of its depth.</summary>
    public bool Contains(PromoIconBounds icon, out float area) => Meets(icon, out area) && zMin < icon.zMin && icon.zMax < zMax;
}
