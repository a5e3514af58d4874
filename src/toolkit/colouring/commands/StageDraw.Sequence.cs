using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyDrawing.ScenarioCommands;

// The steps of all "draw" commands up to the next "enddraw", through which the child may go back and forth.
public sealed partial class StageDraw
{
    private static readonly List<DrawEntry> DrawSequence = [];
    private static int DrawSequenceIndex = -1;
    private static SavedSettings? savedSettings;

    /// <summary>Somebody asked to go past the last step.</summary>
    private static bool GOFurther;

    /// <summary>The last step is not to end by being coloured.</summary>
    private static bool FlagFinal;

    /// <summary>Raised when the current step is complete.</summary>
    public static event Action? GuiReactionTriggerNext;

    public static bool CurrentlyDrawing { get; private set; }

    public static int SequenceCount => DrawSequence.Count;

    public static DrawEntry? CurrentEntry => (uint)DrawSequenceIndex < SequenceCount ? DrawSequence[DrawSequenceIndex] : null;

    /// <summary>The current step. Setting it ends that step and begins the other.</summary>
    public static int SequenceIndex
    {
        get => DrawSequenceIndex;
        set
        {
            GOFurther = value >= SequenceCount;
            value = Math.Clamp(value, 0, SequenceCount - 1);
            if (value == DrawSequenceIndex)
                return;

            CurrentEntry?.End(force: false, fadeDirection: value < DrawSequenceIndex ? -1 : 1);
            DrawSequenceIndex = value;
            DrawSequence[value].Begin(force: false);
        }
    }

    public static bool NextIsPossible => CurrentlyDrawing && ContourAnalyzisSettings.Instance is { } settings
        && !(FlagFinal && IsAtLastStep)
        && (CurrentEntry is not { } step || step.VolatileCompleteness > settings.RequiredCompleteness);

    public static bool PrevIsPossible => CurrentlyDrawing && ContourAnalyzisSettings.Instance is { MaxUndoSteps: var limit }
        && DrawSequenceIndex != 0 && (limit < 0 || limit >= SequenceCount - DrawSequenceIndex);

    /// <summary>Some zone is fading, or the current step does not take strokes yet.</summary>
    public static bool IsTransitionaryState =>
        DrawSequence.Exists(static step => step.IsTransitionaryState) || CurrentEntry is { IsPaintingState: false };

    private static bool IsAtLastStep => DrawSequenceIndex >= SequenceCount - 1;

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
        while (!CurrentEntry.IsActive && DrawSequenceIndex > 0);

        if (!CurrentEntry.IsActive)
            NextSequence();
    }

    public static void MakeUndrawable()
    {
        foreach (var zone in DrawSequence.SelectMany(step => step.Drawables))
            zone.OrNull()?.MakeUndrawable();
    }

    public static void ClearSequence()
    {
        MakeUndrawable();
        DrawSequence.Clear();
        DrawSequenceIndex = -1;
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
            savedSettings?.Restore(settings);
    }

    public static void OnLevelWasLoaded()
    {
        DrawSequence.Clear();
        (DrawSequenceIndex, savedSettings) = (-1, null);
        CurrentlyDrawing = GOFurther = FlagFinal = false;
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
