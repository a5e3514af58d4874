using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.LegacyDrawing;

// How much of the zone is covered, measured off the main thread after each stroke.
public sealed partial class ContourDrawable
{
    private ProcessingState? processingState;
    private Dictionary<Int2D, bool> NonemptyTiles = [];
    private Vector4 colorSums;

    /// <summary>The covered share of the zone, from 0 to 1.</summary>
    public float Completeness { get; set; }

    /// <summary>Enough is covered, and the child has stopped painting.</summary>
    public bool IsComplete { get; set; }

    /// <summary><see cref="Completeness"/> takes in the latest stroke.</summary>
    public bool CompletenessIsCalculated { get; set; }

    /// <summary>The drawing sequence moves on by itself once the zone is complete.</summary>
    public bool NextOnComplete { get; set; }

    /// <summary>The reference cells reached, as held against the zone's total weight.</summary>
    public int ContourWeight { get; private set; }

    /// <summary>The reference cells reached, as held against their total number.</summary>
    public int ContourCount { get; private set; }

    public bool ProcessingFinished => processingState is { IsDone: true };

    /// <summary>The opaque mean colour of the paint; clear when there is none.</summary>
    public Color32 AverageColor
    {
        get => colorSums.W > 0 ? new Color32(Mean(colorSums.X), Mean(colorSums.Y), Mean(colorSums.Z)) : default;
        set => AssignAverageColor(value.R, value.G, value.B, 1);
    }

    /// <summary>Takes alpha-weighted sums of red, green and blue, and the sum of the weights.</summary>
    public void AssignAverageColor(float r, float g, float b, float a)
    {
        colorSums = new Vector4(r, g, b, a);
        if (!RecolorSubstituteFrames || Transform.Parent is not { } parent)
            return;

        foreach (var frame in parent.Children.Where(sibling => sibling.Name.StartsWith($"{Name}_", StringComparison.Ordinal)))
        {
            if (frame.Get<Renderer>() is { SharedMaterial: { } material } renderer && material.HasProperty(ShaderIds.Color))
                renderer.Material.Color = ((Color)AverageColor).WithAlpha(material.Color.A);
        }
    }

    /// <summary>Starts a measurement, unless there is one or the zone is not measured.</summary>
    public void StartProcessingThread()
    {
        if (processingState is not null || !HasTemplate || deriv_info.ReproductionMode || deriv_info.Metadata?.RefMap is null)
            return;

        processingState = NewMeasurement();
        var job = Task.Run(processingState.ProcessingThread_MainLoop);

        // Frames that take no real time would see the result after a different number of them in every run.
        if (Host.Current.Clock.IsFixed)
            job.Wait();
    }

    public void StopProcessingThread()
    {
        processingState?.Cancel();
        processingState = null;
    }

    private byte Mean(float sum) => (byte)Maths.Clamp(sum / colorSums.W, 0, 255);

    private ProcessingState NewMeasurement() =>
        new(painter, PaintingPixmap, BakedMaskPixmap, deriv_info.Metadata?.RefMap, Settings?.CompletenessAlphaThreshold ?? 0.5f);

    private void ForgetMeasurement()
    {
        StopProcessingThread();
        CompletenessIsCalculated = false;
    }

    private void Remeasure()
    {
        ForgetMeasurement();
        StartProcessingThread();
    }

    private void ComposeNow()
    {
        StopProcessingThread();
        var measurement = NewMeasurement();
        measurement.ProcessingThread_MainLoop();
        TakeResults(measurement, trimCanvas: true);
    }

    private void TakeResults(ProcessingState measurement, bool trimCanvas)
    {
        var (red, green, blue, alpha) = measurement.Sums;
        AssignAverageColor(red / 255f, green / 255f, blue / 255f, alpha / 255f);
        ContourWeight = ContourCount = measurement.ref_count;
        CompletenessIsCalculated = true;
        if (!trimCanvas)
            return;

        NonemptyTiles = measurement.NonemptyTiles;
        painter.IntersectTileSet(NonemptyTiles);
    }

    private void UpdateCompleteness(ContourAnalyzisSettings settings)
    {
        var nonstop = settings.NonstopCompletenessCalculations;
        if (nonstop && (CompletenessIsCalculated || processingState is null))
            Remeasure();
        if (ProcessingFinished && !CompletenessIsCalculated)
            TakeResults(processingState!, trimCanvas: !nonstop);

        if (deriv_info.Metadata is { TotalCount: > 0, TotalWeight: > 0 } totals)
            Completeness = MathF.Max((float)ContourCount / totals.TotalCount, (float)ContourWeight / totals.TotalWeight);

        if (Completeness > settings.SufficientCompleteness)
            IsComplete |= Time.Now > TimeSinceMousePress + settings.DelayBeforeAccept;
        else if (Completeness < settings.ResetCompletenessAt)
            (NextOnComplete, IsComplete) = (true, false);
    }
}
