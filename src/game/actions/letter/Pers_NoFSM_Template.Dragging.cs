/*
 * Hangs the character from the finger. FollowMouseAndOther prepares the drag, calls
 * FollowMouse_Start once and then FollowMouse_Update each frame until the coroutine is stopped.
 * PosDelta, the offset from finger to character, links the two halves of an update: positioning
 * applies it and the swing corrects it. The matching shadows blink meanwhile; FollowMouseOnMouseUp
 * ends that and collects them in the list.
 */
using System.Collections;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Scenario.Utils;

// Hanging from the finger.
public sealed partial class Pers_NoFSM_Template
{
    private const float DragDepth = 1500;
    private const float SwingSpeed = 300;
    private const float HighestLift = 10;

    private Vector3 PosDelta;
    private Vector3 sideToRotate;
    private float lastAngle;

    public List<Transform> shadows { get; } = [];

    private Vector3 Finger => cam.ScreenToWorld(InputMT.mousePosition);

    private float Tilt => Quaternion.Angle(Transform.Rotation, cam.Transform.Rotation);

    /// <summary>
    /// Letter_A gives Shadow_A. The Min keeps a name shorter than the prefix from throwing.
    /// </summary>
    private string ShadowName => string.Concat("Shadow_", Parent.Name.AsSpan(Math.Min("Letter_".Length, Parent.Name.Length)));

    public static void AddBlink(Transform t, string name) =>
        ForEachNamed(t, name, static each => each.SceneObject.Add<Shadow_Blink>());

    public void FindShadows(Transform t, string name) => ForEachNamed(t, name, shadows.Add);

    /// <summary>Runs until it is stopped.</summary>
    public IEnumerator FollowMouseAndOther()
    {
        Transform.LocalScale = Vector3.One;
        PutUnder(ParentForCatched);
        SayLetter("Sounds/Letters/", Parent.Name, 1);
        StartClip(Rest);
        yield return Wait.EndOfFrame;

        if (ParentForShadow.IsAlive())
            AddBlink(ParentForShadow.Transform, ShadowName);
        StartClip(Chance.Coin ? "PodPalcem" : "PodPalcem_1", wrapmode: WrapMode.Loop, Volume: 0.11f, anotherSound: true);
        ScenarioUtils.PlaySound("PlaceFixed", 0.4f);
        FollowMouse_Start();

        for (var lift = 0f; ;)
        {
            // The shadow distance grows by 10 a second up to 10, so the lift takes one second.
            lift += HighestLift * Time.Delta;
            cast.DistanceToPlane = MathF.Min(lift, HighestLift);
            FollowMouse_Update();
            yield return Wait.EndOfFrame;
        }
    }

    public void FollowMouse_Start()
    {
        // Keeping the sideways offset stops the character from jumping to the finger; only the
        // depth is fixed.
        PosDelta = (Transform.Position - Finger) with { Z = DragDepth };
        // Picks the shorter way to upright: 300 degrees turns on to 360, while 60 turns back to 0.
        sideToRotate = Transform.EulerAngles.Z > 180 ? Vector3.Forward : Vector3.Back;
        lastAngle = Tilt;
        Transform.Position = Transform.Position with { Z = cam.Transform.Position.Z + DragDepth };
    }

    public void FollowMouse_Update()
    {
        FollowMouse_Positions();
        FollowMouse_Rotate();
    }

    public void FollowMouse_Positions() => Transform.Position = Finger + PosDelta;

    /// <summary>Swings about the finger until it hangs upright.</summary>
    public void FollowMouse_Rotate()
    {
        var before = Transform.Position;
        Transform.RotateAround(Finger with { Z = before.Z }, sideToRotate, SwingSpeed * Time.Delta);
        // Turning about the finger also shifts the character. Without adding that shift here, the
        // next positioning would undo it.
        PosDelta += Transform.Position - before;
        if (Transform.Rotation == cam.Transform.Rotation)
            return;

        // A tilt that grows means the swing has passed upright. With steps of 5 degrees, 2 becomes
        // 3 on the other side, and 2 - 3 = -1 snaps it straight.
        if (lastAngle - Tilt < -0.1f)
            Transform.Rotation = cam.Transform.Rotation;
        else
            lastAngle = Tilt;
    }

    public void FollowMouseOnMouseUp()
    {
        // Emptied before the check, so shadows from an earlier release never linger, even without
        // a shadow parent.
        shadows.Clear();
        if (ParentForShadow.IsNotAlive())
            return;

        ParentForShadow.GetAllInChildren<Shadow_Blink>().ForEach(static blink => blink.Destroy());
        FindShadows(ParentForShadow.Transform, ShadowName);
    }

    private static void ForEachNamed(Transform root, string name, Action<Transform> visit) =>
        root.GetAllInChildren<Transform>(includeInactive: true).FindAll(each => each.Name == name).ForEach(visit);
}
