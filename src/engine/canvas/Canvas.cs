namespace Quil.Engine;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasMode
{
    /// <summary>Over all cameras' pictures, filling the screen; a world unit is a pixel.</summary>
    Overlay,

    /// <summary>By the cameras, like anything else in the scene.</summary>
    World,
}

/// <summary>The root of a tree of rectangles, which it keeps on their anchors.</summary>
public sealed class Canvas : Switchable
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Whether the cameras see the graphics below it, so a change notes them all.</summary>
    [Serialized]
    public CanvasMode Mode
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            SceneObject?.Transform.NoteLooksBelow();
        }
    }

    /// <summary>How many local units an overlay is high, whatever the screen; 0 makes them pixels.</summary>
    [Serialized]
    public float ReferenceHeight { get; set; }

    /// <summary>The camera through which a canvas in the world is touched; the main one unless set.</summary>
    public Camera? WorldCamera { get => Exists(field) ? field : null; set; }

    internal static bool AnyEnabled => Game.All.Count > 0;

    internal static void ArrangeAll()
    {
        foreach (var canvas in Game.All)
            canvas.Arrange();
        using var graphics = new Scratch<Graphic>(UiPointer.Graphics);
        foreach (var graphic in graphics)
            Guard.Run(graphic, static each => each.OnArrange());
    }

    internal static void DrawOverlays()
    {
        if (!Graphics.Round.Plan.IsDrawn)
            return;

        var pixels = Immediate.InPixels(Immediate.OnScreen);

        var changes = Game.Changes;
        var looksAtAll = !changes.Read(Game.OverlayOf);
        foreach (var canvas in Game.All)
        {
            if (canvas.Mode != CanvasMode.Overlay)
                continue;
            using var graphics = new Scratch<Graphic>();
            foreach (var graphic in canvas.GetAllInChildren(results: graphics.Items))
                (graphic.Overlay ??= new(graphic)).Draw(pixels, changes, looksAtAll);
        }

        changes.Done();
    }

    /// <summary>Lets go of what the overlays' reader of changes holds of a graphic that is gone.</summary>
    internal static void ForgetOverlay(Graphic graphic)
    {
        if (graphic.Overlay is { } overlay)
            Game.Changes.Forget(overlay.Entry);

        graphic.Overlay = null;
    }

    // Whether a graphic is seen by the cameras depends on the canvases above it.
    protected override void OnEnable()
    {
        Game.All.Add(this);
        Transform.NoteLooksBelow();
        Arrange();
    }

    protected override void OnDisable()
    {
        Game.All.Remove(this);
        Transform.NoteLooksBelow();
    }

    private void Arrange()
    {
        if (Mode == CanvasMode.Overlay && Display.Height > 0)
        {
            var screen = new Vector2(Display.Width, Display.Height);
            var scale = ReferenceHeight > 0 ? screen.Y / ReferenceHeight : 1;
            SceneObject.GetOrAdd<RectTransform>().Size = screen / scale;
            Transform.Position = screen / 2;
            Transform.LocalScale = new Vector3(scale, scale, 1);
        }
        using var rectangles = new Scratch<RectTransform>();
        foreach (var rectangle in GetAllInChildren(results: rectangles.Items))
            rectangle.FollowAnchors();
    }

    private sealed class State
    {
        public readonly List<Canvas> All = [];

        // The graphics drawn over the cameras' picture follow the notes of changes as a camera's list does.
        public readonly ChangeReader Changes = new();
        public readonly Func<Renderer, DrawEntry?> OverlayOf = static renderer => (renderer as Graphic)?.Overlay?.Entry;
    }
}
