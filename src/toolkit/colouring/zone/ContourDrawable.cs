using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Utilities.ImageProcessing;
namespace Quil.ToolKit.LegacyDrawing;

/// <summary>
/// One colourable zone. With a template material, paint is masked to the zone, measured and saved as one picture;
/// without one the zone is a free canvas over the screen.
/// </summary>
public sealed partial class ContourDrawable : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    public const int RenderQueue_DrawingZone = 5000;
    public const int RenderQueue_Painter = 5001;

    public ContourDerivativeInfo deriv_info = new();

    /// <summary>Takes the place of the settings' zone material.</summary>
    public Material? ZoneMaterialOverride;

    /// <summary>This zone's own factor on the screen pixels per painting pixel.</summary>
    public float SpatialResolution = 1;

    /// <summary>Paint in the fixed steps too, and do not measure.</summary>
    public bool AutoDraw;

    /// <summary>Tint the siblings whose names begin with this one's and "_" with the average colour of the paint.</summary>
    public bool RecolorSubstituteFrames = true;

    /// <summary>Show the saved painting from the start.</summary>
    public bool LoadUserDataAtStart;

    /// <summary>A free canvas is saved under its own name alone, so that all pictures share it.</summary>
    public bool SaveTilesGlobal;

    public float SaveScale = 1;
    public float FillingAlphaMax = 1;
    public bool ShowHintAnimation = true;
    public bool UpdateAntialiasing;

    /// <summary>The order of the paint paths, counted from 1 and negative for backwards, as in "2,-1".</summary>
    public string PaintPath_Order = "";

    private bool _DrawingEnabled;
    private bool started;
    private bool CameraSizeInitialized;

    public static event EventHandler? OnStartDrawDetail
    {
        add => Game.OnStartDrawDetail += value;
        remove => Game.OnStartDrawDetail -= value;
    }

    public static event EventHandler? OnEndDrawDetail
    {
        add => Game.OnEndDrawDetail += value;
        remove => Game.OnEndDrawDetail -= value;
    }

    /// <summary>Switching it on fades the zone in to be painted; switching it off fades it out and saves the painting.</summary>
    public bool DrawingEnabled
    {
        get => _DrawingEnabled;
        set
        {
            if (value == _DrawingEnabled)
                return;

            _DrawingEnabled = value;
            (value ? Game.OnStartDrawDetail : Game.OnEndDrawDetail)?.Invoke(this, EventArgs.Empty);
            InitDrawing();
        }
    }

    /// <summary>The main camera's size, in painting pixels, when drawing began.</summary>
    public float CameraSize { get; set; }

    /// <summary>From the zone to the main camera when drawing began.</summary>
    public Vector3 CameraDiff { get; set; }

    /// <summary>Whether the zone's looker was on before drawing switched it off.</summary>
    public bool LookerStateSave { get; set; }

    public bool ReproductionMode => AutoDraw || deriv_info.ReproductionMode;

    public bool HasTemplate => deriv_info.DstMat.IsAlive();

    /// <summary>The zone is being coloured, or is still fading out.</summary>
    public bool IsLiving => _DrawingZone is not null;

    public bool IsDrawingInitialized => _PaintingPixmap is not null || _canvas_coodrsys is not null;

    public bool PaintPath_HasOrder => !string.IsNullOrEmpty(PaintPath_Order);

    private static ContourAnalyzisSettings? Settings => ContourAnalyzisSettings.Instance;

    private Renderer? ZoneRenderer => Get<Renderer>();

    /// <summary>
    /// The signed path numbers of <see cref="PaintPath_Order"/>. Anything but a digit or a sign separates them.
    /// </summary>
    public IEnumerable<int> PaintPath_Indices()
    {
        var pathCount = deriv_info.Metadata?.PaintPaths?.Count ?? 0;
        var (sign, number) = (1, 0);
        foreach (var character in PaintPath_Order + ",")
        {
            if (char.IsAsciiDigit(character))
            {
                number = Math.Min(10 * number + (character - '0'), pathCount + 1);
            }
            else if (character is '-' or '+')
            {
                sign *= character == '-' ? -1 : 1;
            }
            else
            {
                if (number > 0 && number <= pathCount)
                    yield return sign * number;
                (sign, number) = (1, 0);
            }
        }
    }

    /// <summary>Brings the zone in line with <see cref="DrawingEnabled"/>.</summary>
    public void InitDrawing()
    {
        if (!_DrawingEnabled)
        {
            EndDrawing();
            return;
        }

        if (deriv_info.UseSource)
            return;

        if (!IsDrawingInitialized)
        {
            ResetDrawable();
            _DrawingEnabled = NextOnComplete = true;
            if (ShowHintAnimation)
                DrawableHintAnimator.Instance?.SetDrawable(this);
        }

        if (!LoadedUserData && Settings is { } settings)
            BeginDrawing(settings);
        else
            _DrawingEnabled = false;
    }

    /// <summary>Makes the zone blank and idle. Saved files stay.</summary>
    public void ResetDrawable()
    {
        if (deriv_info.UseSource)
            return;

        SilenceStroke();
        Dispose(clearDerivInfo: false);

        // The tiles that may be painted are counted in the settings' size, not in that of a file shown before.
        TileSize = 0;
        ZoneRenderer?.SharedMaterial = deriv_info.DstMat;
        ZoneRenderer?.Enabled |= _DrawingEnabled;
        (ContourWeight, ContourCount, Completeness) = (0, 0, 0);
        (FadeAlpha, FadeDirection, TimeSinceMousePress) = (0, 0, 0);
        NextOnComplete = IsComplete = CompletenessIsCalculated = false;
        CameraSizeInitialized = IgnoreContourRadius = startedOnWidget = false;
        _DrawingEnabled = WasLoadedFromSave = LoadUserDataAtStart = false;
        AverageColor = Color32.Black;
        Get<AntialiasUpdater>()?.Destroy();
    }

    protected override void OnCreate()
    {
        // A copy of a zone that shows a painting loads its own: the original takes its materials along when it goes.
        if (LoadedUserTextureMaterial is null && HasTemplate
            && ZoneRenderer is { SharedMaterial.Name: RuntimeAssets.GC_NAME } copied)
        {
            copied.SharedMaterial = deriv_info.DstMat;
            LoadUserDataAtStart = Enabled = true;
        }
    }

    protected override void OnStart()
    {
        Get<Collider>().Dispose();
        started = true;
        LoadIfOnlyShown();
    }

    protected override void OnEnable()
    {
        if (started)
            LoadIfOnlyShown();
    }

    protected override void OnDisable() => SilenceStroke();

    protected override void OnFixedUpdate()
    {
        if (_DrawingEnabled && ReproductionMode)
            PaintNow();
    }

    protected override void OnUpdate()
    {
        if (Settings is not { } settings)
            return;

        if (settings.DebugTiles)
            DisplayDebugTiles();
        if (LoadedUserTextureMaterial is not null || deriv_info.UseSource || (!_DrawingEnabled && FadeAlpha == 0))
            return;

        UpdateFade(settings);
        if (!CameraSizeInitialized && IsDrawingInitialized)
            MeasureCamera();

        if (_DrawingEnabled)
            UpdateDrawing(settings);
        else if (IsLiving && FadeAlpha == 0)
            FinishFadeOut();
    }

    protected override void OnQuit() => StopProcessingThread();

    // The tiles go down with the zone's object, so only what is not part of the scene is left to destroy.
    protected override void OnDestroy()
    {
        _painter?.CanvasMaterial.Dispose();
        _painter = null;
        Dispose(clearDerivInfo: false);
    }

    // Only painting turns the brush's loop down, so whatever stops the painting must silence it.
    private void SilenceStroke()
    {
        if (_DrawingEnabled)
            Settings?.SilenceBrushes();
    }

    private void LoadIfOnlyShown()
    {
        if (LoadUserDataAtStart || Settings is null)
            ForceLoadUserPainting();
    }

    private void BeginDrawing(ContourAnalyzisSettings settings)
    {
        if (Completeness >= settings.ResetCompletenessAt)
            NextOnComplete = false;
        CanvasPainter.TextureTile.filter_mode = settings.PaintingFilterMode;
        RecalculatePaintingTextureSize();
        FadeDirection = 1;
        CompletenessIsCalculated = true;

        if (HasTemplate && !IsLiving)
            SetUpZone();
        if (HasTemplate && deriv_info.ReproductionMode)
            settings.MarkerColor = deriv_info.MostCommonColor;

        var fadesIn = !deriv_info.ReproductionMode && (HasTemplate || painter.Tiles.Count > 0);
        ApplyFadeAlpha(fadesIn ? 0 : 1, 1);
    }

    private void UpdateDrawing(ContourAnalyzisSettings settings)
    {
        PaintNow();
        if (WasLoadedFromSave)
            (WasLoadedFromSave, ContourWeight, ContourCount) = (false, 0, 0);
        if (HasTemplate && !ReproductionMode)
            UpdateCompleteness(settings);
    }

    private void EndDrawing()
    {
        EndStrokes();
        Settings?.SilenceBrushes();
        if (IsComplete)
            NextOnComplete = false;
        if (!IsLiving)
            return;

        // Strokes since the last measurement are only on the canvas, which is about to go.
        if (!deriv_info.ReproductionMode)
            ComposeNow();
        UpdatePaintingTexture();
    }

    private void FinishFadeOut()
    {
        ReleaseCanvas();
        SaveUserPainting();
        if (FadeDirection >= 1)
            WasLoadedFromSave = false;
    }

    private void MeasureCamera()
    {
        CameraSize = View.OrthographicSize / PixelSize;
        CameraDiff = View.Transform.Position - Transform.Position;
        CameraSizeInitialized = true;
    }

    private sealed class State
    {
        public bool BakeDottedLine = true;
        /// <summary>The unfinished paintings that this game wrote, each with the flag that its keeping sets.</summary>
        public readonly Dictionary<string, string?> OwnTemporarySaves = [];
        public bool AreLeftoversCleared;
        public Func<string>? KeptFor;
        public EventHandler<PainterDrawEventArgs>? OnPainterDraw;
        public EventHandler<PainterDrawEventArgs>? OnPainterErase;
        public Action? OnPencilDrew;
        public EventHandler? OnStartDrawDetail;
        public EventHandler? OnEndDrawDetail;
    }
}
