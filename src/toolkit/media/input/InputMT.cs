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
    private static readonly MouseButtonState[] mouseButtonStates = [new("Left"), new("Right"), new("Middle")];
    private static readonly RaycastUtility raycastUtility = new();
    private static readonly MenuNavigator menuNavigator = new();
    private static int lastFrame = -1;
    private static Vector3 currentMousePosition;
    private static int heldButtonsCount;
    private static int previousHeldButtonsCount;

    /// <summary>A real pointer is at work in this frame, so there is a place to cast a ray from.</summary>
    private static bool mouseActivityDetected;

    static InputMT()
    {
        menuNavigator.OnInteraction += OnMenuInteraction;
        menuNavigator.OnNavigation += OnMenuNavigation;
    }

    /// <summary>Which finger drives the pointer.</summary>
    public enum TrackingMode
    {
        /// <summary>The engine turns touches into mouse events itself.</summary>
        Engine,
        Any,
        First,
        Last,
    }

    /// <summary>When a new finger takes over in <see cref="TrackingMode.Last"/>.</summary>
    public enum SwitchingCondition
    {
        Always,
        NotWhileDrag,
        OnCollider,
    }

    public enum RaycastPreference
    {
        Closest,
        Collider2D,
        Collider3D,
    }

    public static TrackingMode trackingMode { get; set; } = TrackingMode.Last;

    public static SwitchingCondition switchingCondition { get; set; } = SwitchingCondition.OnCollider;

    public static RaycastPreference raycastPreference
    {
        get => raycastUtility.Preference;
        set => raycastUtility.Preference = value;
    }

    public static bool IsCheckTouchOverUI
    {
        get => raycastUtility.CheckTouchOverUI;
        set => raycastUtility.CheckTouchOverUI = value;
    }

    /// <summary>The pressed object, from its "down" message to its "up".</summary>
    public static SceneObject? DragObject { get; set; }

    /// <summary>In screen pixels.</summary>
    public static Vector3 mousePosition => Fresh(in currentMousePosition);

    public static float touchPressure => Fresh(in stylus).Pressure;

    public static float touchAltitude => Fresh(in stylus).Altitude;

    public static float touchAzimuth => Fresh(in stylus).Azimuth;

    public static bool GetMouseButton(int buttonIndex) => Button(buttonIndex)?.IsHeld ?? false;

    public static bool GetMouseButtonDown(int buttonIndex) => Button(buttonIndex)?.IsDown ?? false;

    public static bool GetMouseButtonUp(int buttonIndex) => Button(buttonIndex)?.IsUp ?? false;

    /// <summary>Whether any button is held.</summary>
    public static bool GetMouseButton(bool update) => Array.Exists(Buttons(update), static button => button.IsHeld);

    /// <summary>Whether a button went down while none was held.</summary>
    public static bool GetMouseButtonDown(bool update) =>
        Array.Exists(Buttons(update), static button => button.IsDown) && previousHeldButtonsCount == 0;

    /// <summary>Whether the last held button went up.</summary>
    public static bool GetMouseButtonUp(bool update) =>
        !GetMouseButton(update) && Array.Exists(mouseButtonStates, static button => button.IsUp);

    public static bool _GetMouseButton() => GetMouseButton(update: false);

    public static bool _GetMouseButtonDown() => GetMouseButtonDown(update: false);

    public static bool _GetMouseButtonUp() => GetMouseButtonUp(update: false);

    public static void AddMenu(InputMTMenu menu)
    {
        Instance?.Refresh();
        menuNavigator.AddMenu(menu);
    }

    public static void RemoveMenu(InputMTMenu menu) => menuNavigator.RemoveMenu(menu);

    /// <summary>The menu that the arrows work now.</summary>
    internal static InputMTMenu? ActiveMenu => menuNavigator.FindMenu();

    /// <summary>Has the application's start-up create the service.</summary>
    internal static void AddToInitialization() => AppState.InputMTInitialization += static () => _ = Instance;

    protected override void OnStart()
    {
        // A press may have been read between the service's creation and its start.
        if (!mouseActivityDetected)
            currentMousePosition = new(Display.Width / 2f, Display.Height / 2f, 0);
        menuNavigator.ReadAnyKey();
    }

    protected override void OnFixedUpdate() => OnUpdate();

    protected override void OnUpdate()
    {
        if (Instance == this)
            Refresh();
    }

    // The field is passed by reference so that it is read after the refresh.
    private static T Fresh<T>(in T state)
    {
        Instance?.Refresh();
        return state;
    }

    private static MouseButtonState[] Buttons(bool update) => update ? Fresh(in mouseButtonStates) : mouseButtonStates;

    private static MouseButtonState? Button(int index) =>
        Buttons(update: true) is var buttons && (uint)index < buttons.Length ? buttons[index] : null;

    private static void RefreshMouseState()
    {
        Input.TouchDrivesMouse = trackingMode == TrackingMode.Engine;
        resetTracking = mouseActivityDetected = false;
        if (Input.TouchDrivesMouse || Input.GetMouseButton(0) || Input.GetMouseButton(1) || Input.GetMouseButton(2))
            ProcessMouse();
        else
            ProcessTouches();

        (previousHeldButtonsCount, heldButtonsCount) = (heldButtonsCount, 0);
        foreach (var button in mouseButtonStates)
            heldButtonsCount += button.IsHeld ? 1 : 0;
    }

    private static void ProcessMouse()
    {
        (currentMousePosition, mouseActivityDetected) = (Input.MousePosition, true);
        (stylus, trackingID) = (PlainTouch, null);
        for (var i = 0; i < mouseButtonStates.Length; i++)
            mouseButtonStates[i].Read(i);
    }

    private static void OnMenuInteraction(SceneObject button, Bounds bounds, bool isPressed, bool isReleased)
    {
        mouseActivityDetected = false;
        currentMousePosition = bounds.Center with { Z = 0 };
        var left = mouseButtonStates[0];
        if (isPressed && isReleased)
            left.IsHeld = left.IsDown = left.IsUp = true;
        else if (isPressed)
            left.Press();
        else if (isReleased)
            left.Unpress();
    }

    private void Refresh()
    {
        if (lastFrame == Time.Frame)
            return;

        lastFrame = Time.Frame;
        RefreshMouseState();

        var menu = menuNavigator.FindMenu();
        menuNavigator.RefreshMenu(menu, DragObject);

        var hit = mouseActivityDetected ? raycastUtility.Raycast(currentMousePosition)
            : menu.IsAlive() ? menu.Selected
            : previousHitObject;
        menu?.Selected = hit;
        RefreshMouseEvents(hit.IsAlive() ? hit : null);
    }
}
