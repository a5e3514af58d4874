using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyDrawing.ScenarioCommands;

// The steps of all "draw" commands up to the next "enddraw", through which the child may go back and forth.
public sealed partial class StageDraw
{

    /// <summary>Somebody asked to go past the last step.</summary>

    /// <summary>The last step is not to end by being coloured.</summary>

    /// <summary>Raised when the current step is complete.</summary>
    public static event Action? GuiReactionTriggerNext
    {
        add => Game.GuiReactionTriggerNext += value;
        remove => Game.GuiReactionTriggerNext -= value;
    }

    public static bool CurrentlyDrawing { get => Game.CurrentlyDrawing; private set => Game.CurrentlyDrawing = value; }

    public static int SequenceCount => Game.DrawSequence.Count;

    public static DrawEntry? CurrentEntry =>
        (uint)Game.DrawSequenceIndex < SequenceCount ? Game.DrawSequence[Game.DrawSequenceIndex] : null;

    /// <summary>The current step. Setting it ends that step and begins the other.</summary>
    public static int SequenceIndex
    {
        get => Game.DrawSequenceIndex;
        set
        {
            Game.GOFurther = value >= SequenceCount;
            value = Math.Clamp(value, 0, SequenceCount - 1);
            if (value == Game.DrawSequenceIndex)
                return;

            CurrentEntry?.End(force: false, fadeDirection: value < Game.DrawSequenceIndex ? -1 : 1);
            Game.DrawSequenceIndex = value;
            Game.DrawSequence[value].Begin(force: false);
        }
    }

    public static bool NextIsPossible => CurrentlyDrawing && ContourAnalyzisSettings.Instance is { } settings
        && !(Game.FlagFinal && IsAtLastStep)
        && (CurrentEntry is not { } step || step.VolatileCompleteness > settings.RequiredCompleteness);

    public static bool PrevIsPossible => CurrentlyDrawing && ContourAnalyzisSettings.Instance is { MaxUndoSteps: var limit }
        && Game.DrawSequenceIndex != 0 && (limit < 0 || limit >= SequenceCount - Game.DrawSequenceIndex);

    /// <summary>Some zone is fading, or the current step does not take strokes yet.</summary>
    public static bool IsTransitionaryState =>
        Game.DrawSequence.Exists(static step => step.IsTransitionaryState) || CurrentEntry is { IsPaintingState: false };

    private static bool IsAtLastStep => Game.DrawSequenceIndex >= SequenceCount - 1;

    /// <summary>Goes on to the next step that has zones to show, if the current one is coloured enough.</summary>
    public static void NextSequence()
    {
        if (!CurrentlyDrawing || ContourAnalyzisSettings.Instance is not { } settings)
            return;

        while (CurrentEntry?.TotalCompleteness >= settings.RequiredCompleteness)
        {
            SequenceIndex++;
            if (CurrentEntry.IsActive || IsAtLastStep)
                return;
        }
    }

    /// <summary>Goes back to the nearest step that has zones to show.</summary>
    public static void PrevSequence()
    {
        if (!CurrentlyDrawing || CurrentEntry is null)
            return;

        do
            SequenceIndex--;
        while (!CurrentEntry.IsActive && Game.DrawSequenceIndex > 0);

        if (!CurrentEntry.IsActive)
            NextSequence();
    }

    public static void MakeUndrawable()
    {
        foreach (var zone in Game.DrawSequence.SelectMany(step => step.Drawables))
            zone.OrNull()?.MakeUndrawable();
    }

    public static void ClearSequence()
    {
        MakeUndrawable();
        Game.DrawSequence.Clear();
        Game.DrawSequenceIndex = -1;
    }

    /// <summary>Abandons the sequence, keeping its pictures or wiping the current step's.</summary>
    public static void ForceEndDraw(bool reset)
    {
        if (reset)
            CurrentEntry?.Reset();
        else
            ClearSequence();
        RevertGlobalChanges();
        OnLevelWasLoaded();
    }

    /// <summary>Puts back the settings that the latest command changed.</summary>
    public static void RevertGlobalChanges()
    {
        if (ContourAnalyzisSettings.Instance is { } settings)
            Game.SavedSettings?.Restore(settings);
    }

    public static void OnLevelWasLoaded()
    {
        Game.DrawSequence.Clear();
        (Game.DrawSequenceIndex, Game.SavedSettings) = (-1, null);
        CurrentlyDrawing = Game.GOFurther = Game.FlagFinal = false;
    }

    private sealed class SavedSettings(ContourAnalyzisSettings from)
    {
        private readonly (float, float) times = (from.ZoneFadeDuration, from.DelayBeforeAccept);
        private readonly (float, float) scales = (from.MarkerScale, from.EraserScale);
        private readonly (bool, float) measuring = (from.NonstopCompletenessCalculations, from.SufficientCompleteness);
        private readonly (int, int, CanvasPainter.PaintModes) tools =
            (from.MarkerBrushPresetID, from.EraserBrushPresetID, from.PaintMode);

        public void Restore(ContourAnalyzisSettings to)
        {
            (to.ZoneFadeDuration, to.DelayBeforeAccept) = times;
            (to.MarkerScale, to.EraserScale) = scales;
            (to.NonstopCompletenessCalculations, to.SufficientCompleteness) = measuring;
            (to.MarkerBrushPresetID, to.EraserBrushPresetID, to.PaintMode) = tools;
        }
    }
}
