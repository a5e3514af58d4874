using Quil.ToolKit.LegacyInput;

namespace Quil.ToolKit.LegacyDrawing.GUI;

/// <summary>A short animation, dying away, of the widget beside it when that is pressed.</summary>
public abstract class WidgetReaction : Behaviour
{
    public float Duration = 0.5f;

    /// <summary>The exponent of the dying away.</summary>
    public float PowerDecay = 1;

    public bool IsReacting { get; private set; }

    /// <summary>A reaction ended in this frame.</summary>
    public bool ReactionEnded { get; private set; }

    protected float start_time { get; private set; }

    /// <summary>A press that is held on the widget triggers the reaction, though it began earlier.</summary>
    protected virtual bool HoldTriggers(SpriteGUIController gui, SpriteGUIWidget widget) => gui.ClickedWidget == widget;

    public virtual void TriggerReaction() => (IsReacting, start_time) = (true, Time.Now);

    protected override void OnUpdate()
    {
        if (Get<SpriteGUIWidget>() is not { } widget)
            return;

        if (SpriteGUIController.Instance is { } gui && gui.WidgetUnderMouse == widget && MouseEmulator.Instance is { } mouse
            && (mouse.GetButtonDown(0) || (mouse.GetButton(0) && HoldTriggers(gui, widget))))
        {
            TriggerReaction();
        }

        var progress = (Time.Now - start_time) / Duration;
        ReactionEnded = IsReacting && !(progress < 1);
        IsReacting &= !ReactionEnded;
        Animate(widget, progress, strength: IsReacting ? 1 - MathF.Pow(progress, PowerDecay) : 0);
    }

    /// <summary>Runs every frame; the strength falls from 1 during a reaction and is 0 outside one.</summary>
    protected abstract void Animate(SpriteGUIWidget widget, float progress, float strength);
}
