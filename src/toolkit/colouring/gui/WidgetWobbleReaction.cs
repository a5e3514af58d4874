namespace Quil.ToolKit.LegacyDrawing.GUI;

/// <summary>Squashes and stretches a pressed widget. It shows only on widgets that have normalization units.</summary>
public sealed class WidgetWobbleReaction : WidgetReaction
{
    public int Cycles = 5;
    public float Amplitude = 0.125f;

    /// <summary>The way to resize a widget that wobbles, since its own scale is rewritten every frame.</summary>
    public Vector2 ExtraScale = Vector2.One;

    /// <summary>The least time between two starts, in durations.</summary>
    public float RefractoryTime = 0.5f;

    public bool Locked;

    /// <summary>Do not react to a held pointer that slides onto the widget.</summary>
    public bool ReactToClickOnly;

    private Vector2 initial_scale = Vector2.One;

    /// <summary>A reaction started in this frame.</summary>
    public bool ReactionStarted { get; private set; }

    public bool IsReady => !IsReacting || ReactionStarted;

    public override void TriggerReaction()
    {
        if (Locked || Time.Now - start_time <= RefractoryTime * Duration)
            return;

        base.TriggerReaction();
        ReactionStarted = true;
    }

    protected override void OnStart() => initial_scale = Get<SpriteGUIWidget>()?.NormalizationScale ?? initial_scale;

    protected override void OnUpdate()
    {
        ReactionStarted = false;
        base.OnUpdate();
    }

    protected override bool HoldTriggers(SpriteGUIController gui, SpriteGUIWidget widget) =>
        ReactToClickOnly ? base.HoldTriggers(gui, widget) : gui.PrevWidgetUnderMouse != widget;

    protected override void Animate(SpriteGUIWidget widget, float progress, float strength)
    {
        var stretch = IsReacting ? Amplitude * strength * MathF.Sin((0.5f + progress * (Cycles + 0.5f)) * MathF.PI) : 0;
        widget.NormalizationScale = initial_scale * ExtraScale * new Vector2(1 + stretch, 1 - stretch);
    }
}
