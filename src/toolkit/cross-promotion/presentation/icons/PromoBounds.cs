using Quil.ToolKit.CrossPromotion.Runtime;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>A box in the world, as a rectangle and a range of depth. Rotation is ignored.</summary>
public abstract class PromoBounds
{
    private Camera? renderCamera;

    public Rect rect { get; protected set; }

    public float zMin { get; set; }

    public float zMax { get; set; }

    /// <summary>The camera that the box is drawn for.</summary>
    public Camera? RenderCamera => renderCamera ??= Camera.Main;

    /// <summary>What the box stands for is gone.</summary>
    protected abstract bool _stopProcessing { get; }

    /// <summary>True when the box was worked out anew.</summary>
    public abstract bool Refresh(bool force);

    public void SetRenderCamera(Camera? camera) => renderCamera = camera;

    public void DrawBoundingBox(Color color)
    {
        if (!_stopProcessing && RenderCamera.IsAlive())
        {
            var box = Bounds.MinMax(new(rect.XMin, rect.YMin, zMin), new(rect.XMax, rect.YMax, zMax));
            RenderCamera.SceneObject.GetOrAdd<DrawPromoBounds>().SetParameters(box, color);
        }
    }

    /// <summary>Rectangles that only touch do not meet.</summary>
    protected bool Meets(PromoBounds other, out float area)
    {
        var shared = Vector2.Max(Vector2.Min(rect.Max, other.rect.Max) - Vector2.Max(rect.Min, other.rect.Min), Vector2.Zero);
        area = shared.X * shared.Y;
        return !_stopProcessing && area > 0;
    }
}
