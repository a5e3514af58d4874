/*
 * Wraps one scene object so that it can be stretched or fitted into a pixel rectangle, faded,
 * shown and touched. The three constructors take a template's object, clone another element or
 * build a bare touch area, and all but an empty one end in Initialize. Display relies on Bounds,
 * measured once at scale 1, to work out scale and position anew at each call, and resizes the
 * collider separately.
 */
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>
/// A piece of the gallery's own furniture, which can be put into any rectangle. Without an object it does nothing.
/// </summary>
public sealed class BannerGalleryElement
{
    private BoxCollider2D? collider;
    /// <summary>
    /// The radius as first found. Display may write a smaller one to the collider, so it starts
    /// from this each time.
    /// </summary>
    private float colliderRadius;
    private BannerGalleryOpacityManager opacityManager = new([]);

    /// <summary>Takes an object of the elements' template.</summary>
    public BannerGalleryElement(Transform? transform, Transform parent)
    {
        if (transform is null)
            return;

        // Measuring needs the object without a parent and at scale 1, otherwise their scale would
        // end up in Bounds.
        CrossUtils.SetParent(transform, null, new(0, 0, transform.LocalPosition.Z), Vector3.One);
        Bounds = CrossUtils.GetBoundsOfObjectGroup(transform.GetAllInChildren<Renderer>(includeInactive: true));
        Initialize(transform.SceneObject, parent);
    }

    public BannerGalleryElement(BannerGalleryElement original, Transform parent)
    {
        // The original may already have been scaled by Display, so its bounds are copied, not
        // measured again.
        Bounds = original.Bounds;
        if (original.SceneObject.IsAlive())
            Initialize(original.SceneObject.Clone(), parent);
    }

    /// <summary>Makes an invisible area that swallows touches.</summary>
    public BannerGalleryElement(string name, Transform parent, float z)
    {
        // A size of 1 makes the scale that Display computes equal to the rectangle's size in
        // pixels.
        Bounds = new(new(0, 0, z), Vector3.One);
        var area = new SceneObject(name);
        var touch = area.Child("Widget").With<BoxCollider2D>().AsLockScreen().widgetSettings;
        (touch.useMouseDown, touch.asyncTouch, touch.isAudioEffect) = (true, true, false);
        Initialize(area, parent);
    }

    public event Action? OnTouch;

    public SceneObject? SceneObject { get; private set; }

    /// <summary>Its extent at scale 1, around its origin.</summary>
    public Bounds Bounds { get; }

    public ButtonWidget? Widget { get; private set; }

    /// <summary>What is put under this moves with the element's animation.</summary>
    public Transform? AnimationRoot =>
        SceneObject?.GetInChildren<ClipPlayer>(includeInactive: true)?.Transform ?? SceneObject?.Transform;

    public bool Enabled { get => SceneObject.OrNull()?.ActiveSelf == true; set => SceneObject.OrNull()?.SetActive(value); }

    public float Opacity { get => opacityManager.GetOpacity(); set => opacityManager.SetOpacity(value); }

    /// <summary>The touch area fills the whole rectangle, even where the picture does not.</summary>
    public void Display(Rect rect, GalleryScaleMode scaleMode, float padding = 0)
    {
        // Bounds without width or height, as of an element with no object, would divide by zero
        // below.
        if (!SceneObject.IsAlive() || Bounds.Size.X <= 0 || Bounds.Size.Y <= 0)
            return;

        var inset = new Vector2(padding, padding);
        var fitted =
            new Rect(rect.Min + inset, Vector2.Max(rect.Size - 2 * inset, Vector2.Zero)).ApplyScaleMode(Bounds.Size, scaleMode);
        var scale = fitted.Size / (Vector2)Bounds.Size;
        // Puts the scaled lower left of Bounds on that of the fitted rectangle. With bounds from
        // -1 to 1 and a target from 100 to 300, the scale is 100 and the position 200.
        var position = fitted.Min - scale * (Vector2)Bounds.Min;
        SceneObject.At(position.X, position.Y, Bounds.Center.Z).Scaled(scale.X, scale.Y);
        if (collider is null || scale.X <= 0 || scale.Y <= 0)
            return;

        // The collider is scaled along with its object, so the rectangle is converted back: 400
        // pixels at scale 100 are 4 units.
        var size = rect.Size / scale;
        // Limited to the shorter side, so that the collider's size cannot become negative.
        var radius = Math.Min(colliderRadius, Math.Min(size.X, size.Y));
        (collider.Offset, collider.Size) = ((rect.Center - position) / scale, size - new Vector2(radius, radius));
        collider.EdgeRadius = radius;
    }

    /// <summary>Acts as if touched, or only wobbles.</summary>
    public void Trigger(bool touch) => Trigger(Widget, touch);

    internal static void Trigger(ButtonWidget? widget, bool touch)
    {
        if (touch)
            widget.OrNull()?.TriggerTouch();
        else
            widget.OrNull()?.TriggerReaction();
    }

    private void Initialize(SceneObject element, Transform parent)
    {
        SceneObject = element;
        // The local pose is kept, so the element takes on the parent's scale, in the gallery that
        // of its pixels.
        element.Transform.SetParent(parent, keepWorld: false);
        Widget = element.GetInChildren<ButtonWidget>(includeInactive: true);
        Widget?.Touched += _ => OnTouch?.Invoke();
        collider = Widget?.Get<BoxCollider2D>();
        colliderRadius = collider?.EdgeRadius ?? 0;
        opacityManager = new(element.GetAllInChildren<Renderer>(includeInactive: true));
        // Elements start hidden and must be enabled by their user.
        Enabled = false;
    }
}
