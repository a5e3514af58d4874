using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.Routine;
using Quil.ToolKit.Serialization;
using Quil.ToolKit.Utilities.Screen;

namespace Quil.Legacy.ToolKit;

/// <summary>Pins an object, once, to a point of the screen's edge or beside another anchored object.</summary>
public sealed class AnchorWidget : Behaviour
{
    public int waitFrameToResize = 1;
    public SceneObject? relativeWidget;

    /// <summary>The object whose renderer gives this widget's size; its own when unset.</summary>
    public SceneObject? rendererWidget;

    public AnchorType anchor = AnchorType.TopRight;
    public bool applyScaleCoef;

    [Serialized] private VornAppAspectRatioAndVector3Dictionary? _offset;
    [Serialized] private VornAppAspectRatioAndVector3Dictionary? _scaleCoef;
    [Serialized] private Camera? _workCamera;
    private bool __isResize;

    /// <summary>Left and right name where the OTHER widget ends up; top and bottom name where this one does.</summary>
    public enum AnchorType
    {
        None,
        TopLeft,
        TopMidle,
        TopRight,
        BottomLeft,
        BottomMidle,
        BottomRight,
        Center,
        LeftMidle,
        RightMidle,
        RelativeLeft,
        RelativeRight,
        RelativeBottom,
        RelativeTop,
    }

    public VornAppAspectRatioAndVector3Dictionary offset
    {
        get => (_offset ??= []).WithFallback(Vector3.Zero);
        set => _offset = value;
    }

    public VornAppAspectRatioAndVector3Dictionary scaleCoef
    {
        get => (_scaleCoef ??= []).WithFallback(Vector3.One);
        set => _scaleCoef = value;
    }

    public Camera? WorkCamera
    {
        get => _workCamera.OrNull() ?? (_workCamera = Camera.Main);
        set => _workCamera = value;
    }

    public bool isResize => __isResize;

    private Vector3? Size => (rendererWidget.OrNull() ?? SceneObject).Get<Renderer>()?.Bounds.Size;

    /// <summary>Which way the widget lies from what it is pinned to, on each axis.</summary>
    private Vector2 Inward => anchor switch
    {
        AnchorType.TopLeft => new(1, -1),
        AnchorType.TopRight => new(-1, -1),
        AnchorType.BottomLeft => new(1, 1),
        AnchorType.BottomRight => new(-1, 1),
        AnchorType.TopMidle or AnchorType.RelativeBottom => new(0, -1),
        AnchorType.BottomMidle or AnchorType.RelativeTop => new(0, 1),
        AnchorType.LeftMidle or AnchorType.RelativeLeft => new(1, 0),
        AnchorType.RightMidle or AnchorType.RelativeRight => new(-1, 0),
        _ => Vector2.Zero,
    };

    /// <summary>Places the widget, unless that is done.</summary>
    public void ResizeWidget()
    {
        if (__isResize)
            return;

        // Marked first, so that widgets which name each other do not recurse for ever.
        __isResize = true;
        var neighbour = relativeWidget.OrNull()?.Get<AnchorWidget>();
        neighbour?.ResizeWidget();
        if (Target(neighbour) is { } target)
            Transform.Position = target with { Z = Transform.Position.Z };

        var aspect = ScreenUtilities.GetAspectRatio(WorkCamera);
        Transform.LocalPosition += offset.For(aspect);
        if (!applyScaleCoef)
            return;

        var (scale, factor) = (Transform.LocalScale, scaleCoef.For(aspect));
        Transform.LocalScale = new(scale.X * factor.X, scale.Y * factor.Y, scale.Z * factor.Z);
    }

    protected override void OnStart()
    {
        rendererWidget = rendererWidget.OrNull() ?? SceneObject;
        StartRoutine(RoutineHelper.WaitThenCallback(waitFrameToResize, ResizeWidget));
    }

    private Vector3? Target(AnchorWidget? neighbour)
    {
        if (anchor == AnchorType.None || Size is not { } size)
            return null;
        if (anchor >= AnchorType.RelativeLeft)
            return neighbour?.Size is { } other ? neighbour.Transform.Position + HalfInward(size + other) : null;

        var onScreen = new Vector3((1 - Inward.X) * Display.Width / 2, (1 - Inward.Y) * Display.Height / 2, 0);
        return WorkCamera?.ScreenToWorld(onScreen) + HalfInward(size);
    }

    private Vector3 HalfInward(Vector3 size) => new(Inward.X * size.X / 2, Inward.Y * size.Y / 2, 0);

    /// <summary>A value for each screen shape; the entry of the other shapes stands in for a missing one.</summary>
    public sealed class VornAppAspectRatioAndVector3Dictionary : SerializableDictionaryBase<VornAppAspectRatio, Vector3>
    {
        internal Vector3 For(VornAppAspectRatio aspect) => this[ContainsKey(aspect) ? aspect : VornAppAspectRatio.AspectOthers];

        internal VornAppAspectRatioAndVector3Dictionary WithFallback(Vector3 value)
        {
            this.TryAdd(VornAppAspectRatio.AspectOthers, value);
            return this;
        }
    }
}
