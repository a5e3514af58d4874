/*
 * Merges mouse, touches and menu keys into one pointer, and refreshes it at most once per frame,
 * on the first question or on the component's own update. Refresh reads the devices, lets the
 * active menu act, decides which object is hit and then sends the messages; each step relies on
 * the results of the one before. All state lives in a State belonging to the current GameInstance,
 * which the static members share.
 */
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput.Internal;
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.LegacyInput;

/// <summary>
/// The one pointer of the program: the mouse, one finger or the d-pad, as a mouse of three buttons.
/// The first question of a frame brings it up to date and sends the pointer messages.
/// </summary>
[BehaviourSingleton(onlyActive: true, autoCreate: true, dontDestroyOnLoad: true)]
public sealed partial class InputMT : BehaviourSingleton<InputMT>
{
    private static State Game => GameInstance.Current.Get<State>();

    private static MouseButtonState[] mouseButtonStates => Game.Buttons;

    /// <summary>Which finger drives the pointer.</summary>
    public enum TrackingMode
    {
        /// <summary>The engine turns touches into mouse events itself.</summary>
        Engine,
        /// <summary>
        /// Takes a finger that is already down in preference to one just beginning.
        /// </summary>
        Any,
        /// <summary>
        /// Takes a finger as it begins and keeps it until it lifts.
        /// </summary>
        First,
        /// <summary>
        /// Starts like First, but a newer finger may take over under the switching condition.
        /// </summary>
        Last,
    }

    /// <summary>When a new finger takes over in <see cref="TrackingMode.Last"/>.</summary>
    public enum SwitchingCondition
    {
        Always,
        /// <summary>
        /// No change while DragObject is alive.
        /// </summary>
        NotWhileDrag,
        /// <summary>
        /// The new finger must land on something the raycast finds.
        /// </summary>
        OnCollider,
    }

    public enum RaycastPreference
    {
        Closest,
        Collider2D,
        Collider3D,
    }

    public static TrackingMode trackingMode { get => Game.trackingMode; set => Game.trackingMode = value; }

    public static SwitchingCondition switchingCondition
    {
        get => Game.switchingCondition;
        set => Game.switchingCondition = value;
    }

    public static RaycastPreference raycastPreference
    {
        get => Game.RaycastUtility.Preference;
        set => Game.RaycastUtility.Preference = value;
    }

    public static bool IsCheckTouchOverUI
    {
        get => Game.RaycastUtility.CheckTouchOverUI;
        set => Game.RaycastUtility.CheckTouchOverUI = value;
    }

    /// <summary>The pressed object, from its "down" message to its "up".</summary>
    public static SceneObject? DragObject { get => Game.DragObject; set => Game.DragObject = value; }

    /// <summary>In screen pixels.</summary>
    public static Vector3 mousePosition => Fresh(in Game.CurrentMousePosition);

    public static float touchPressure => Fresh(in Game.Stylus).Pressure;

    public static float touchAltitude => Fresh(in Game.Stylus).Altitude;

    public static float touchAzimuth => Fresh(in Game.Stylus).Azimuth;

    public static bool GetMouseButton(int buttonIndex) => Button(buttonIndex)?.IsHeld ?? false;

    public static bool GetMouseButtonDown(int buttonIndex) => Button(buttonIndex)?.IsDown ?? false;

    public static bool GetMouseButtonUp(int buttonIndex) => Button(buttonIndex)?.IsUp ?? false;

    /// <summary>Whether any button is held.</summary>
    public static bool GetMouseButton(bool update) => Array.Exists(Buttons(update), static button => button.IsHeld);

    /// <summary>Whether a button went down while none was held.</summary>
    public static bool GetMouseButtonDown(bool update) =>
        Array.Exists(Buttons(update), static button => button.IsDown) && Game.PreviousHeldButtonsCount == 0;

    /// <summary>Whether the last held button went up.</summary>
    public static bool GetMouseButtonUp(bool update) =>
        !GetMouseButton(update) && Array.Exists(mouseButtonStates, static button => button.IsUp);

    /// <summary>
    /// The three underscored methods read the state as it stands, for code that runs during a
    /// refresh.
    /// </summary>
    public static bool _GetMouseButton() => GetMouseButton(update: false);

    public static bool _GetMouseButtonDown() => GetMouseButtonDown(update: false);

    public static bool _GetMouseButtonUp() => GetMouseButtonUp(update: false);

    public static void AddMenu(InputMTMenu menu)
    {
        // Finishes this frame's input with the menus there were, so that the key press which
        // opened a menu does not also work inside it.
        Instance?.Refresh();
        Game.MenuNavigator.AddMenu(menu);
    }

    public static void RemoveMenu(InputMTMenu menu) => Game.MenuNavigator.RemoveMenu(menu);

    /// <summary>The menu that the arrows work now.</summary>
    internal static InputMTMenu? ActiveMenu => Game.MenuNavigator.FindMenu();

    /// <summary>Has the application's start-up create the service.</summary>
    internal static void AddToInitialization() => AppState.InputMTInitialization += static () => _ = Instance;

    protected override void OnStart()
    {
        // A press may have been read between the service's creation and its start.
        if (!Game.MouseActivityDetected)
            Game.CurrentMousePosition = new(Display.Width / 2f, Display.Height / 2f, 0);
        Game.MenuNavigator.ReadAnyKey();
    }

    /// <summary>
    /// Fixed steps may come before the frame's update, and they need current input too. Whichever
    /// comes second finds the frame done and does nothing.
    /// </summary>
    protected override void OnFixedUpdate() => OnUpdate();

    protected override void OnUpdate()
    {
        // Only the component that is the singleton may drive the shared state.
        if (Instance == this)
            Refresh();
    }

    // The field is passed by reference so that it is read after the refresh.
    private static T Fresh<T>(in T state)
    {
        Instance?.Refresh();
        return state;
    }

    private static MouseButtonState[] Buttons(bool update) => update ? Fresh(in Game.Buttons) : mouseButtonStates;

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison rejects both ends: -1
    /// becomes 4294967295. The callers answer false for null.
    /// </summary>
    private static MouseButtonState? Button(int index) =>
        Buttons(update: true) is var buttons && (uint)index < buttons.Length ? buttons[index] : null;

    private static void RefreshMouseState()
    {
        // Written on every refresh, so a changed tracking mode takes effect at the next one.
        Input.TouchDrivesMouse = trackingMode == TrackingMode.Engine;
        Game.ResetTracking = Game.MouseActivityDetected = false;
        // Outside Engine mode the mouse is read only while one of its buttons is held. The frame
        // of its release therefore goes to ProcessTouches, which lets the buttons go.
        if (Input.TouchDrivesMouse || Input.GetMouseButton(0) || Input.GetMouseButton(1) || Input.GetMouseButton(2))
            ProcessMouse();
        else
            ProcessTouches();

        (Game.PreviousHeldButtonsCount, Game.HeldButtonsCount) = (Game.HeldButtonsCount, 0);
        // Counted once the devices are read. The previous count is what tells a first press from a
        // second: with left held, pressing right does not make GetMouseButtonDown(bool) true.
        foreach (var button in mouseButtonStates)
            Game.HeldButtonsCount += button.IsHeld ? 1 : 0;
    }

    /// <summary>
    /// Forgetting the tracked finger means that touches start afresh once the mouse lets go.
    /// </summary>
    private static void ProcessMouse()
    {
        (Game.CurrentMousePosition, Game.MouseActivityDetected) = (Input.MousePosition, true);
        (Game.Stylus, Game.TrackingID) = (PlainTouch, null);
        for (var i = 0; i < mouseButtonStates.Length; i++)
            mouseButtonStates[i].Read(i);
    }

    private static void OnMenuInteraction(SceneObject button, Bounds bounds, bool isPressed, bool isReleased)
    {
        // Makes Refresh take the menu's selected object as the hit instead of casting a ray from
        // the pointer.
        Game.MouseActivityDetected = false;
        Game.CurrentMousePosition = bounds.Center with { Z = 0 };
        var left = mouseButtonStates[0];
        // With both in one frame, the indexed questions about button 0 all answer yes. Being held
        // also stops RefreshMouseEvents at the drag message while the object lives, so its release
        // follows in a later refresh.
        if (isPressed && isReleased)
            left.IsHeld = left.IsDown = left.IsUp = true;
        else if (isPressed)
            left.Press();
        else if (isReleased)
            left.Unpress();
    }

    private void Refresh()
    {
        if (Game.LastFrame == Time.Frame)
            return;

        // Marked before the work, because message handlers may ask for the pointer's state. Such a
        // question then returns at the check above instead of refreshing without end.
        Game.LastFrame = Time.Frame;
        RefreshMouseState();

        var menu = Game.MenuNavigator.FindMenu();
        // Must precede the choice of the hit, since the menu may move its selection or clear
        // MouseActivityDetected.
        Game.MenuNavigator.RefreshMenu(menu, DragObject);

        // A pointer in use decides by raycast, even if it hits nothing. Otherwise the menu's
        // selection counts, and without a living menu the last object stays hit.
        var hit = Game.MouseActivityDetected ? Game.RaycastUtility.Raycast(Game.CurrentMousePosition)
            : menu.IsAlive() ? menu.Selected
            : Game.PreviousHitObject;
        // Keeps the arrows starting from whatever the pointer last touched.
        menu?.Selected = hit;
        // A destroyed object is passed on as a plain null.
        RefreshMouseEvents(hit.IsAlive() ? hit : null);
    }

    private sealed class State
    {
        public Touch Stylus = PlainTouch;
        public int? TrackingID;
        public bool ResetTracking;
        public SceneObject? PreviousHitObject;
        public TrackingMode trackingMode = TrackingMode.Last;
        public SwitchingCondition switchingCondition = SwitchingCondition.OnCollider;
        public SceneObject? DragObject;
        public readonly RaycastUtility RaycastUtility = new();
        public readonly MenuNavigator MenuNavigator = new();
        /// <summary>
        /// The order is the button number handed to Read, and index 0 is the button that fingers
        /// and menus press.
        /// </summary>
        public readonly MouseButtonState[] Buttons = [new("Left"), new("Right"), new("Middle")];
        /// <summary>
        /// Matches no frame counted from zero, so the first refresh is not skipped.
        /// </summary>
        public int LastFrame = -1;
        public Vector3 CurrentMousePosition;
        public int HeldButtonsCount;
        public int PreviousHeldButtonsCount;
        public bool MouseActivityDetected;

        /// <summary>
        /// The handlers are static and reach their state through Game, so they act on the current
        /// GameInstance.
        /// </summary>
        public State()
        {
            MenuNavigator.OnInteraction += OnMenuInteraction;
            MenuNavigator.OnNavigation += OnMenuNavigation;
        }
    }
}
