/*
 * Runs one colouring command: Init builds the step, adjusts the settings and then opens, closes or
 * appends the step, and Update is repeated until the drawing is over. Appended steps go into a
 * State held by the current game instance, so successive commands share one sequence, while camera
 * views and timing belong to the single command. Update first advances past complete steps, then
 * moves the camera, and lets the command finish only at the last step with the camera at rest.
 * FinishOnceDrawn puts back the settings that Init changed.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.ColorUtilities;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Extensions.Engine.SplineUtilities;
using Quil.ToolKit.Scenario;
using Quil.ToolKit.Scenario.Stage;
namespace Quil.ToolKit.LegacyDrawing.ScenarioCommands;

/// <summary>
/// "draw [marker scale] [eraser scale] [options] ZONES": makes zones a step of colouring, and waits until they are coloured.
/// </summary>
[Stage("draw")]
public sealed partial class StageDraw : Command<StageDraw>
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>The script variable that says that the previous sequence has been closed.</summary>
    public const string EndDrawVariable = "[enddraw]";

    private readonly SplineInterpolator splin = new(SplineType.Hermite);
    /// <summary>
    /// Set by the "auto" option. Such a step is begun in Init, ended by the next Update, and stays
    /// out of the sequence.
    /// </summary>
    private DrawEntry? autoDrawEntry;
    private int cachedIndex = -1;
    private View homeView;
    private View startingView;
    private View targetView;
    private float timeSinceIndexChange;
    private bool canFinish;

    /// <summary>The latest command started a step.</summary>
    public static bool TriggerRandomColor { get => Game.TriggerRandomColor; set => Game.TriggerRandomColor = value; }

    private static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("Colouring needs a main camera.");

    private static ContourAnalyzisSettings Settings =>
        ContourAnalyzisSettings.Instance ?? throw new InvalidOperationException("This scene has no colouring settings.");

    public override void Init(string commandName, string[] args)
    {
        var (begin, end) = (ArgsContain(args, "begin"), ArgsContain(args, "end"));
        var step = new DrawEntry(GatherObjects<SceneObject>().OfType<SceneObject>(), absSize: ArgsContain(args, "abs"));
        TriggerRandomColor = false;
        Game.FlagFinal = ArgsContain(args, "final");
        if (end || step.IsEmpty)
            RevertGlobalChanges();
        else
            ChangeSettings(Settings, args);

        (step.MarkerScale, step.EraserScale) = (Settings.MarkerScale, Settings.EraserScale);
        // The scales must be in the step by now, because Begin writes them to the settings and
        // would otherwise write the default of 1. Going back to this step later brings its scales
        // back the same way.
        if (!step.IsEmpty)
            Start(step, args, begin, end);

        // SavedSettings does not hold the marker colour, so this change outlasts the command.
        Settings.MarkerColor = Recolored(Settings.MarkerColor, args);
        IsFinished = begin || end || step.IsEmpty;
        CurrentlyDrawing = !IsFinished;
    }

    public override void Update()
    {
        autoDrawEntry?.End(force: true, fadeDirection: 0);
        IsFinished |= autoDrawEntry is not null || CurrentEntry is null;
        if (IsFinished)
            return;

        if (Time.Scale > 1 && Settings.MarkerColor.A >= 128)
            FastForward();
        // On the last step NextSequence cannot advance, but its attempt sets GOFurther, which
        // FinishOnceDrawn reads.
        if (CurrentEntry is { NextONComplete: true, AllComplete: true })
        {
            Game.GuiReactionTriggerNext?.Invoke();
            NextSequence();
        }

        if (MoveCamera() && IsAtLastStep)
            FinishOnceDrawn(CurrentEntry!);
        CurrentlyDrawing = !IsFinished;
    }

    private static void ChangeSettings(ContourAnalyzisSettings settings, string[] args)
    {
        // Must precede the changes: scales and accuracy are multiplied, so without a restore they
        // would compound from command to command. A marker scale of 2 with the argument 0.5
        // becomes 1.
        Game.SavedSettings = new SavedSettings(settings);
        settings.MarkerScale *= FloatArgAt(args, 0, 1);
        settings.EraserScale *= FloatArgAt(args, 1, 1);
        settings.SufficientCompleteness *= FindFloatArg(args, "accuracy", 1);
        settings.MarkerBrushPresetID = FindIntArg(args, "marker_brush", settings.MarkerBrushPresetID);
        settings.EraserBrushPresetID = FindIntArg(args, "eraser_brush", settings.EraserBrushPresetID);
        settings.NonstopCompletenessCalculations =
            FindIntArg(args, "nonstop", settings.NonstopCompletenessCalculations ? 1 : 0) != 0;
        settings.PaintMode = FindArg(args, "paint_mode").ToLowerInvariant() switch
        {
            "alpha" => CanvasPainter.PaintModes.Alpha,
            "alphamax" => CanvasPainter.PaintModes.AlphaMax,
            "add" => CanvasPainter.PaintModes.Add,
            _ => settings.PaintMode,
        };
    }

    // "R=1" sets a channel and "R+=0.1" adds to it; likewise G, B, A, and then H, S, V.
    private static Color32 Recolored(Color color, string[] args)
    {
        // Both forms combine: R=0.5 with R+=0.1 gives 0.6. Hue, saturation and value start from
        // the colour that the RGB changes produced.
        ColorHsv hsv = new Color(Channel("R", color.R), Channel("G", color.G), Channel("B", color.B), Channel("A", color.A));
        hsv = new ColorHsv(Channel("H", hsv.Hue), Channel("S", hsv.Saturation), Channel("V", hsv.Value), hsv.Alpha);
        hsv.Sanitize();
        return hsv;

        float Channel(string name, float value) => FindFloatArg(args, name, value) + FindFloatArg(args, name + "+");
    }

    private static void FastForward()
    {
        // Repeated at each update while time is sped up; AutoWin ignores the repeats, and
        // RevertGlobalChanges restores both durations.
        CurrentEntry!.AutoWin();
        Settings.DelayBeforeAccept = Settings.ZoneFadeDuration = 0;
    }

    // The view in which a step's zones lie on the screen as they did when the step was made.
    private static View ViewOf(DrawEntry step)
    {
        // RequiredCameraOffset is measured through the main camera, so the camera takes the step's
        // size for the measurement and gets its own back afterwards.
        var (camera, before) = (MainCamera, View.Of(MainCamera));
        camera.OrthographicSize = step.CameraSize;
        var offset = step.RequiredCameraOffset;
        // With a CamOffset of 0.25 on a screen 1000 pixels wide, zones now centred at 600 give an
        // offset of -150. The world point at 350 becomes the middle, which moves the zones to 750.
        var position = offset.Length > float.Epsilon ? camera.ScreenToWorld(offset + DrawEntry.ScreenSize / 2) : step.CameraPos;
        camera.OrthographicSize = before.Size;
        return new View(position, step.CameraSize);
    }

    private void Start(DrawEntry step, string[] args, bool begin, bool end)
    {
        // StageEndDraw sets this variable; clearing it here lets the commands that follow append
        // to the new sequence.
        if (ScenarioPlayer.GetBoolVar(EndDrawVariable))
        {
            ClearSequence();
            ScenarioPlayer.SetBoolVar(EndDrawVariable, false);
        }

        if (FindIntArg(args, "reset") != 0)
            step.Reset();

        autoDrawEntry = ArgsContain(args, "auto") ? step : null;
        // False only for "end" without "begin" or "auto", which closes the zones. "auto", or
        // "begin" alone, opens them outside the sequence; neither or both of "begin" and "end"
        // append the step.
        TriggerRandomColor = autoDrawEntry is not null || begin || !end;
        if (!TriggerRandomColor)
            step.End(force: true, fadeDirection: 0);
        else if (autoDrawEntry is not null || begin != end)
            step.Begin(force: false);
        else
            Append(step);
    }

    private void Append(DrawEntry step)
    {
        Game.DrawSequence.Add(step);
        // The setter ends the previous step and begins this one. Setting cachedIndex too keeps
        // MoveCamera from seeing a change, so the camera stands still, yet it reports arrival only
        // after CameraRelaxationTime.
        cachedIndex = SequenceIndex = SequenceCount - 1;
        homeView = startingView = targetView = View.Of(MainCamera);
        timeSinceIndexChange = Time.Now;
    }

    /// <summary>Eases the camera to the current step's view; true once it is there.</summary>
    private bool MoveCamera()
    {
        var camera = MainCamera;
        // The move starts from wherever the camera is now, so changing step in mid-move causes no
        // jump.
        if (cachedIndex != SequenceIndex)
        {
            (cachedIndex, timeSinceIndexChange, startingView) = (SequenceIndex, Time.Now, View.Of(camera));
            targetView = IsAtLastStep ? homeView : ViewOf(CurrentEntry!);
        }

        var duration = Settings.CameraRelaxationTime;
        var progress = duration > 0 ? Maths.Clamp01((Time.Now - timeSinceIndexChange) / duration) : 1;
        var weights = splin[progress];
        var eased = weights.Z + 2 * weights.W;
        var position = Vector2.Lerp(startingView.Position, targetView.Position, eased);
        camera.Transform.Position = position.To3D(camera.Transform.Position.Z);
        camera.OrthographicSize = Maths.Lerp(startingView.Size, targetView.Size, eased);
        return progress >= 1;
    }

    private void FinishOnceDrawn(DrawEntry step)
    {
        var isWon = step.AllComplete || (Game.GOFurther && step.TotalCompleteness > Settings.RequiredCompleteness);
        Game.GOFurther = false;
        // Must come before End, which clears DrawingEnabled and so keeps later updates from
        // raising the event here again.
        if (!Game.FlagFinal && step is { AllComplete: true, DrawingEnabled: true })
            Game.GuiReactionTriggerNext?.Invoke();
        if (!Game.FlagFinal && isWon)
            step.End(force: false, fadeDirection: 0);

        // Reads canFinish before updating it, so the command ends one update after its zones fall
        // idle: idle in update 10, finished in 11.
        IsFinished = canFinish;
        canFinish |= !step.IsDrawing;
        if (IsFinished)
            RevertGlobalChanges();
    }

    private readonly record struct View(Vector2 Position, float Size)
    {
        public static View Of(Camera camera) => new(camera.Transform.Position, camera.OrthographicSize);
    }

    private sealed class State
    {
        public Action? GuiReactionTriggerNext;
        public bool CurrentlyDrawing;
        public readonly List<DrawEntry> DrawSequence = [];
        /// <summary>
        /// At -1 no step is current and CurrentEntry is null, which makes a waiting command finish.
        /// </summary>
        public int DrawSequenceIndex = -1;
        public SavedSettings? SavedSettings;
        public bool GOFurther;
        public bool FlagFinal;
        public bool TriggerRandomColor;
    }
}
