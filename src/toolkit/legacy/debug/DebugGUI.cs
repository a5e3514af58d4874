using Quil.ToolKit.Utilities.Gui.Utilities;
using Quil.ToolKit.Utilities.Screen;

namespace Quil.Legacy.ToolKit;

/// <summary>
/// A tester's overlay, opened by three quick taps: here, there, and here again. It can pause the game and load any scene,
/// so it belongs in no scene that a child can reach.
/// </summary>
public sealed partial class DebugGUI : Quil.ToolKit.Singletons.BehaviourSingleton<DebugGUI>
{
    private static State Game => GameInstance.Current.Get<State>();

    public static float gui_scale_factor { get => Game.gui_scale_factor; set => Game.gui_scale_factor = value; }
    public static float fps_update_delay { get => Game.Fps_update_delay; set => Game.Fps_update_delay = value; }

    public bool ShowGUI = true;
    public bool StartHidden = true;
    public bool CenterOnShow = true;

    /// <summary>The longest pause between the presses of the gesture, in seconds.</summary>
    public float clickTimeWindow = 1;

    /// <summary>The third press must be within this many pixels of the first.</summary>
    public float thresholdNear = 20;

    /// <summary>The second press must be more than this many pixels from the first.</summary>
    public float thresholdFar = 40;

    private readonly List<Vector2> clicks = [];
    private readonly List<GuiWindow> extraWindows = [];
    private float lastTimeClick;

    public static float fps { get => Game.fps; private set => Game.fps = value; }

    public static float GUIScaleFactor =>
        PlatformUtils.PixelsPerCm * 0.5f / 20 * MathF.Pow(2, Game.gui_scale_factor = Math.Clamp(Game.gui_scale_factor, -1, 1));

    public MainDebugWindow wndMain => field ??= new(this);

    public LogsWindow wndLogs => field ??= new(this);

    public InfoboxWindow wndInfobox => field ??= new(this);

    public void InitWindows(bool forceShow)
    {
        if (forceShow)
        {
            SceneObject.SetActive(true);
            (Enabled, ShowGUI, StartHidden) = (true, true, false);
        }

        if (!StartHidden)
            Show(wndMain);
    }

    /// <summary>Gives a window a button in the main window.</summary>
    public void AddExtraWindow(GuiWindow window) => extraWindows.Add(window);

    public GuiWindow? FindExtraWindow(string title) => extraWindows.Find(window => window.title == title);

    public void RemoveExtraWindow(string title) => RemoveExtraWindow(FindExtraWindow(title));

    public void RemoveExtraWindow(GuiWindow? window) => extraWindows.Remove(window!);

    protected override void OnEnable()
    {
        base.OnEnable();
        InitWindows(forceShow: false);
        EngineLog.MessageLogged += HandleLog;
        Gui.Pass += DrawWindows;
    }

    protected override void OnDisable()
    {
        EngineLog.MessageLogged -= HandleLog;
        Gui.Pass -= DrawWindows;
    }

    protected override void OnUpdate()
    {
        CountFrame(Time.RealSinceStart);
        if (Input.PointerDown)
            NotePress(Input.PointerPosition, Time.RealSinceStart);
    }

    private static void CountFrame(float now)
    {
        Game.Fps_frames++;
        if (now > Game.Fps_last_update + Game.Fps_update_delay)
            (fps, Game.Fps_last_update, Game.Fps_frames) = (Game.Fps_frames / (now - Game.Fps_last_update), now, 0);
    }

    private void NotePress(Vector2 position, float now)
    {
        if (now - lastTimeClick > clickTimeWindow)
            clicks.Clear();
        if (clicks.Count == 3)
            clicks.RemoveAt(0);
        clicks.Add(position);
        lastTimeClick = now;
        if (clicks is [var first, var second, var third]
            && Vector2.Distance(first, second) > thresholdFar
            && Vector2.Distance(first, third) < thresholdNear)
            Show(wndMain);
    }

    private void Show(GuiWindow window)
    {
        if (CenterOnShow && !window.is_visible)
            window.Center();
        window.Show();
    }

    private void DrawWindows()
    {
        if (!ShowGUI)
            return;

        wndMain.Draw();
        wndLogs.Draw();

        // By index: a window may add or remove windows while it is drawn.
        for (var i = 0; i < extraWindows.Count; i++)
            extraWindows[i].Draw();
        wndInfobox.Draw();
    }

    private sealed class State
    {
        public readonly LinkedList<Log> Logs = [];
        public string? LogTag;
        public bool LoggingEnabled = true;
        public float fps;
        public float gui_scale_factor;
        public float Fps_update_delay = 0.1f;
        public float Fps_frames;
        public float Fps_last_update;
    }
}
