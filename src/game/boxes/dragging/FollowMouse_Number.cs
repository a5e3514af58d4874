/*
 * Drags an object for as long as a state lasts. OnEnter fixes the grip, the gap between object and
 * pointer, and each OnUpdate puts the object back at pointer plus grip, turns it a step if asked,
 * and tests for arrival. Arrival and release only go out as events; the action does not finish by
 * itself, so the graph has to leave the state on one of them. OnExit then sets depth and rotation
 * where wanted.
 */
using Glyphora.Boxes;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;

namespace StateMachineActions;

/// <summary>Keeps an object under the pointer, turns it upright, and reports when it reaches its place or is let go.</summary>
public sealed class FollowMouse_Number : StateAction
{
    /// <summary>An angle that has grown by more than this has swung past upright.</summary>
    private const float Overshoot = 0.1f;

    public Var<SceneObject?>? sceneObject;

    /// <summary>The place to reach. Without one, a letter looks for its shadows.</summary>
    public Var<SceneObject?> Vedro = new();

    public string? CustomMouseUpEvent;
    public string? ArrivedEvent;
    public Var<float> CheckedDistanceToVedro = 0;

    /// <summary>Cleared once the object is upright.</summary>
    public Var<bool> needRotateToZero = true;

    public Var<bool> needToReturnByZ = false;
    public Var<Vector3> offset = Vector3.Zero;
    public Var<float> speedRotate = 100;
    public Var<float> DistanceToCamera = 8000;

    /// <summary>Sets the object upright on arrival and on leaving.</summary>
    public Var<bool> isPers = false;

    public Var<bool> isLetter = false;
    public Var<SceneObject?> shadowsParent = new();

    /// <summary>The letter whose shadows are wanted.</summary>
    public Var<SceneObject?> goParents = new();

    public Var<SceneObject?> shadowStore = new();

    /// <summary>How long a letter is dragged, over all its drags, before a shadow catches it.</summary>
    public Var<float> timeToWait = 3;

    private List<SceneObject> shadows = [];
    private Transform? dragged;
    private Camera? camera;
    private Vector3 grip;
    private Vector3 turningAxis;
    private float lastAngle;
    private float startDepth;
    /// <summary>
    /// OnEnter does not reset this, so with a timeToWait of 0.4 a first drag of 0.3 seconds leaves
    /// only 0.1 to wait in the next.
    /// </summary>
    private float draggingTime;

    protected override void OnEnter()
    {
        if (isLetter && shadowsParent.Value is { } root && goParents.Value is { } letter)
            shadows = root.ShadowsOf(letter);

        (camera, dragged) = (Camera.Main, Target(sceneObject)?.Transform);
        if (dragged is null)
            return;

        startDepth = dragged.Position.Z;
        if (camera is null)
            return;

        // Z is replaced by the fixed distance, so only the flat gap is kept and the former depth
        // plays no part while the object is held.
        grip = (dragged.Position - Pointer(camera)) with { Z = DistanceToCamera };
        // Takes the shorter way round: 300 degrees goes forward through the last 60, 40 goes back
        // to 0.
        turningAxis = dragged.EulerAngles.Z > 180 ? Vector3.Forward : Vector3.Back;
        lastAngle = Quaternion.Angle(dragged.Rotation, camera.Transform.Rotation);
        dragged.Position = dragged.Position with { Z = camera.Transform.Position.Z + DistanceToCamera };
    }

    protected override void OnUpdate()
    {
        if (!camera.IsAlive())
            EngineLog.Info("cam == null");
        else if (!dragged.IsAlive())
            EngineLog.Info("transform == null");
        else
            Drag(dragged, camera);

        // Comes after Drag, so an arrival in the same frame is sent before the release.
        if (InputMT.GetMouseButtonUp(0))
            Send(CustomMouseUpEvent);
    }

    protected override void OnExit()
    {
        shadows.Clear();
        if (!dragged.IsAlive())
            return;

        if (needToReturnByZ)
            dragged.Position = dragged.Position with { Z = startDepth };

        if (isPers)
            dragged.Rotation = Quaternion.Identity;
    }

    private static Vector3 Pointer(Camera camera) => camera.ScreenToWorld(InputMT.mousePosition with { Z = 0 });

    private void Drag(Transform held, Camera view)
    {
        var pointer = Pointer(view);
        held.Position = pointer + grip + offset.Value;
        TestTarget(held);
        if (needRotateToZero)
            TurnUpright(held, pointer, view.Transform.Rotation);

        if (!isLetter)
            TestTarget(held);
        else if (!Vedro.Value.IsAlive() && (draggingTime += Time.Delta) > timeToWait)
            TestShadows(held);
    }

    private void TurnUpright(Transform held, Vector3 pointer, Quaternion upright)
    {
        var before = held.Position;
        held.RotateAround(pointer with { Z = before.Z }, turningAxis, speedRotate * Time.Delta);
        // The turn about the pointer shifts the object; without adding that shift, the next frame
        // would put it back at the old grip.
        grip += held.Position - before;

        // The angle shrinks until the object passes upright. With steps of 2 degrees, 1.5 becomes
        // 0.5 on the far side, which is still less; the next step gives 2.5, and that growth snaps
        // it upright.
        var angle = Quaternion.Angle(held.Rotation, upright);
        if (angle - lastAngle > Overshoot)
            (held.Rotation, needRotateToZero.Value) = (upright, false);
        else
            lastAngle = angle;
    }

    private void TestTarget(Transform held)
    {
        if (Vedro.Value is not { IsDestroyed: false } target)
            return;

        if (held.FlatDistanceTo(target.Transform.Position) < CheckedDistanceToVedro)
        {
            if (isPers)
                held.Rotation = Quaternion.Identity;

            Send(ArrivedEvent);
        }

        target.Get<StateMachine>()?.Send("UpdateTimer");
    }

    private void TestShadows(Transform held)
    {
        // The first shadow in list order within reach wins, not the nearest. It is stored before
        // the event so that the receiver can read it, and the return ends the walk over a list
        // that OnExit clears.
        foreach (var shadow in shadows)
        {
            if (!shadow.IsAlive() || held.FlatDistanceTo(shadow.Transform.Position) >= CheckedDistanceToVedro)
                continue;

            shadowStore.Value = shadow;
            Send(ArrivedEvent);
            return;
        }
    }
}
