using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>
/// Every tunable of a colouring scene. Its users read it at the moment of use, so a change takes effect at once.
/// </summary>
[BehaviourSingleton(onlyActive: true)]
public sealed partial class ContourAnalyzisSettings : BehaviourSingleton<ContourAnalyzisSettings>
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Copied by each zone to show its painting over its filling.</summary>
    public Material? FillingAndDrawingMaterial;

    /// <summary>Its four colours draw the blank zone while it is being coloured.</summary>
    public Material? DrawingZoneMaterial;

    public bool DebugTiles;
    public int TileSize = 128;
    public FilterMode PaintingFilterMode = FilterMode.Bilinear;

    // Screen pixels per painting pixel.
    public float SpatialResolution = 1;
    public float SpatialResolutionMin = 2;
    public float SpatialResolutionMax = 4;

    /// <summary>When positive, a denser screen gets a coarser painting.</summary>
    public float PixelsPerCm;

    /// <summary>When positive, the longer side of every painting, whatever the screen.</summary>
    public int DrawableResolutionOverride;

    public float ZoneFadeDuration = 1;
    public float CameraRelaxationTime = 0.25f;

    /// <summary>How many steps back the drawing sequence may go; negative for any number.</summary>
    public int MaxUndoSteps = -1;

    public Color32 MarkerColor = Color32.Black;
    public float MarkerScale = 1;
    public float EraserScale = 3;
    public bool MarkerIsEraser;
    public CanvasPainter.PaintModes PaintMode;
    public int MarkerBrushPresetID;
    public int EraserBrushPresetID;
    public CanvasBrushPreset[] BrushPresets = [];

    // Stroke smoothing: its time in seconds, the length of a move that is not smoothed, and how fast it sets in.
    public float MarkerTau = 0.1f;
    public float MarkerDistNoTau = 3;
    public float MarkerTauPow = 1;

    // How the paint sound follows the speed of the stroke.
    public float PaintSoundTau = 0.25f;
    public float PaintSoundScale = 1;
    public float PaintSoundDecay = 0.5f;

    // Factors on the brush by a pen's pressure, and by its angle (1 is upright).
    public Curve PenPressureRadius = Curve.Linear(0, 0, 2, 2);
    public Curve PenPressureOpacity = Curve.Linear(0, 0, 5, 5);
    public Curve PenPressureInterval = Curve.Linear(0, 0, 5, 5);
    public Curve PenAngleRadius = Curve.Linear(0, 1.5f, 1, 1);
    public Curve PenAngleOpacity = Curve.Linear(0, 0.5f, 1, 1);
    public Curve PenAngleInterval = Curve.Linear(0, 1, 1, 1);

    /// <summary>Measure during strokes too, not only after them.</summary>
    public bool NonstopCompletenessCalculations;

    /// <summary>Above this a zone is complete, once the child has rested for <see cref="DelayBeforeAccept"/> seconds.</summary>
    public float SufficientCompleteness = 0.95f;

    /// <summary>A step may be left on request above this.</summary>
    public float RequiredCompleteness = 0.5f;

    /// <summary>Below this a complete zone is incomplete again.</summary>
    public float ResetCompletenessAt = 0.8f;

    public float DelayBeforeAccept = 1;
    public float CompletenessAlphaThreshold = 0.5f;

    public bool BakeDistanceFields = true;

    /// <summary>Grows each of the four baked regions; 1 centres its edge on the field's border.</summary>
    public Vector4 BakeCutoffLevelOffset;

    /// <summary>How far the dash field is moved towards the outline field.</summary>
    public float DashContourRatio = -0.25f;

    public bool SaveHalfDepth;
    public bool SaveDither;
    public float SaveScale = 1;

    /// <summary>The painting benchmark has set the two values below.</summary>
    public static bool PerformanceMeasured { get => Game.PerformanceMeasured; set => Game.PerformanceMeasured = value; }

    public static float AutoSpatialResolution { get => Game.AutoSpatialResolution; set => Game.AutoSpatialResolution = value; }

    public static float MaxBakingPixels { get => Game.MaxBakingPixels; set => Game.MaxBakingPixels = value; }

    public static Action<ContourDrawable>? DrawingBeginHandler
    {
        get => Game.DrawingBeginHandler;
        set => Game.DrawingBeginHandler = value;
    }

    public static Action<ContourDrawable>? DrawingEndHandler
    {
        get => Game.DrawingEndHandler;
        set => Game.DrawingEndHandler = value;
    }

    public static Action<ContourDrawable>? DrawingSaveHandler
    {
        get => Game.DrawingSaveHandler;
        set => Game.DrawingSaveHandler = value;
    }

    public CanvasBrushPreset MarkerBrushPreset => PresetAt(ref MarkerBrushPresetID);

    public CanvasBrushPreset EraserBrushPreset => PresetAt(ref EraserBrushPresetID);

    public CanvasBrushPreset ActiveBrushPreset(bool eraserMode) => eraserMode ? EraserBrushPreset : MarkerBrushPreset;

    /// <summary>Drops the brushes sized for a zone.</summary>
    public void ClearBrushCollections(ContourDrawable zone)
    {
        foreach (var preset in BrushPresets)
            preset.ClearBrushCollection(zone);
    }

    public void SilenceBrushes()
    {
        foreach (var preset in BrushPresets)
            preset.Silence();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BrushPresets = [.. BrushPresets.DefaultIfEmpty().Select(preset => preset ?? new CanvasBrushPreset())];
        foreach (var preset in BrushPresets)
            preset.Initialize();
    }

    private CanvasBrushPreset PresetAt(ref int id) => BrushPresets[id = Math.Clamp(id, 0, BrushPresets.Length - 1)];

    private sealed class State
    {
        public bool PerformanceMeasured;
        public float AutoSpatialResolution = 1;
        public float MaxBakingPixels;
        public Action<ContourDrawable>? DrawingBeginHandler;
        public Action<ContourDrawable>? DrawingEndHandler;
        public Action<ContourDrawable>? DrawingSaveHandler;
    }
}
