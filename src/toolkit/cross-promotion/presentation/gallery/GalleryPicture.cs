using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>
/// An item's own copy of its icon or of its banner, in a container that is fitted into a rectangle every frame.
/// </summary>
public sealed class GalleryPicture(SceneObject container)
{
    private float cullingTime;
    private bool wasVisible;

    public event Action<bool>? VisibilityChanged;

    public SceneObject Container => container;

    public SceneObject? Copy { get; private set; }

    /// <summary>The box that is laid out, in the container's space.</summary>
    public Bounds Bounds { get; private set; }

    public ButtonWidget? Widget { get; set; }

    public PromoAnimationBehaviour? AnimationController { get; private set; }

    public bool MayAnimate { get; set; } = true;

    public bool HasArea => Bounds.Size is { X: > 0, Y: > 0 };

    /// <summary>The box around the pivots of an object and of all below it, from its own.</summary>
    public static Bounds EstimateLocalBounds(Transform parent) =>
        Bounds.Around(
            [.. parent.GetAllInChildren<Transform>(includeInactive: true).Select(each => each.Position - parent.Position)]);

    /// <summary>
    /// Copies a template's holder, without the component that prepares it, and squeezes its depth into one unit.
    /// </summary>
    public SceneObject CopyFrom(PromoTemplateOriginal template, Bounds box)
    {
        var depth = Math.Max(Math.Max(Math.Abs(box.Min.Z), Math.Abs(box.Max.Z)), Math.Max(box.Size.Z, 1));
        Copy = template.SceneObject.Clone(prepare: copy => copy.SetActive(false));
        Copy.Require<PromoTemplateOriginal>().DestroyNow();
        CrossUtils.SetParent(Copy.Transform, container.Transform, Vector3.Zero, new(1, 1, 0.5f / depth));
        Bounds = new(box.Center with { Z = 0 }, box.Size with { Z = 1 });
        AnimationController = Copy.GetInChildren<PromoAnimationBehaviour>(includeInactive: true);
        return Copy;
    }

    /// <summary>Makes room behind the picture for a backdrop, so that the backdrop too lies before the item's depth 0.</summary>
    public float ExtendBack(float depth)
    {
        Bounds = Bounds.MinMax(Bounds.Min, Bounds.Max + new Vector3(0, 0, depth));
        return Bounds.Max.Z;
    }

    /// <summary>Switches everything on. It has no size until it is first displayed.</summary>
    public void Enable()
    {
        foreach (var part in container.GetAllInChildren<Transform>(includeInactive: true))
            part.SceneObject.SetActive(true);

        AnimationController?.RefreshSettings();
        if (MayAnimate)
            AnimationController?.PlayAnimationSequence();
        else
            AnimationController?.ResetToIdleAsync();

        container.Scaled(0);
    }

    /// <summary>Fits the picture into a rectangle, and moves it by the offset as far as there is room.</summary>
    public void Display(Rect cameraRect, Rect fitRect, Vector2 offset = default)
    {
        var covered = container.IsAlive() ? Place(fitRect, offset) : Rect.Zero;
        CullAnimations();
        var isVisible = covered is { Width: > 0, Height: > 0 } && covered.Overlaps(cameraRect);
        if (isVisible != wasVisible)
            VisibilityChanged?.Invoke(wasVisible = isVisible);
    }

    private Rect Place(Rect rect, Vector2 offset)
    {
        var scale = Math.Min(rect.Width / Bounds.Size.X, rect.Height / Bounds.Size.Y);
        var room = (rect.Size - scale * (Vector2)Bounds.Size) / 2;
        var position = rect.Center - scale * (Vector2)Bounds.Center + Vector2.Max(Vector2.Min(offset, room), -room);
        if (!float.IsFinite(position.X + position.Y + scale))
        {
            var item = container.Transform.Parent?.Name;
            EngineLog.Error($"Non-finite values in BannerGalleryItem.Display(): {item}, {Bounds}, {rect}, {offset}");
            (position, scale) = (Vector2.Zero, 0);
        }

        container.At(position.X, position.Y, -Bounds.Max.Z).Scaled(scale, scale);
        return new(position + scale * (Vector2)Bounds.Min, scale * (Vector2)Bounds.Size);
    }

    /// <summary>The intro always plays to its end; after it, what is out of sight rests.</summary>
    private void CullAnimations()
    {
        if (!AnimationController.IsAlive())
            return;
        if (cullingTime <= 0)
            cullingTime = Time.Now + AnimationController.GetIntroClipLength();
        if (Time.Now <= cullingTime)
            return;

        AnimationController.GetAllInChildren<Animated>(includeInactive: true).ForEach(player => player.MayRestUnseen = true);
        cullingTime = float.PositiveInfinity;
    }
}
