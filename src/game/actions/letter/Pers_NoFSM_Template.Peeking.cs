/*
 * Lets the character look in from a screen edge. PikabooMovements draws places from PosForPikaboo
 * until CheckPlace finds one free, moves the parent there, starts the clip, perhaps adds a head
 * gesture, and starts the same clip at negative speed before parking the parent far to the right.
 * Each draw also sets PikabooAnim, so place and clip must come from the same draw.
 */
using System.Collections;
using Quil.ToolKit.Extensions.Engine;

// Peeking in from an edge of the screen.
public sealed partial class Pers_NoFSM_Template
{
    private const float PeekDepth = -7000;
    private const float PeekSpeed = 0.66f;
    private const float ElbowRoom = 60;

    /// <summary>The clip that suits the edge chosen last.</summary>
    public string PikabooAnim { get; private set; } = "";

    /// <summary>
    /// The cast drops Z, so characters at different depths can still be too close.
    /// </summary>
    public static float range(Vector3 V) => ((Vector2)V).Length;

    public static bool CheckDistance(Vector3 V1) => range(V1) < ElbowRoom;

    public IEnumerator PikabooMovements()
    {
        Vector3 place;
        do
        {
            place = PosForPikaboo();
            // Only one place is tried per frame, so the game keeps running while the places drawn
            // are taken.
            yield return Wait.EndOfFrame;
        }
        while (!CheckPlace(place));

        Parent.Transform.Position = place;
        PutUnder(ParentForPikaboo);
        StartClip(PikabooAnim, PeekSpeed, Volume: 0.25f, anotherSound: true);
        yield return Wait.Seconds(0.5f);

        if (Chance.Coin)
        {
            StartClip(Chance.Coin ? "HEAD_UDIVLENIE" : "HEAR_RADOST", Volume: 0.16f, anotherSound: true);
            yield return Wait.Seconds(0.5f);
        }

        yield return Wait.Seconds(0.5f);
        StartClip(PikabooAnim, -PeekSpeed, Volume: 0.25f, anotherSound: true);
        yield return Wait.Seconds(0.5f);

        PutUnder(ParentForCreated);
        Parent.Transform.Position += Vector3.Right * 10000;
        StartClip(Rest, Volume: 0);
    }

    /// <summary>A place on the left, bottom or right edge, each as likely as it is long.</summary>
    public Vector3 PosForPikaboo()
    {
        // A side's share is its part of the three edges: at 1600 by 1200 each side gets 1200 /
        // 4000 = 0.3, and the bottom the other 0.4.
        var side = YCamSize / (XCamSize + 2 * YCamSize);
        var along = Chance.Value;
        if (along < side)
            return OnSide("PICABOO_UL", -0.5f, along / side, 0.5f);
        if (along >= 1 - side)
            return OnSide("PICABOO_UR", 0.5f, (1 - along) / side, 0.6f);

        PikabooAnim = Chance.Coin ? "PICABOO_R" : "PICABOO_L";
        // Stretches the bottom's share over the middle 80% of the width: at 1600 by 1200, along =
        // 0.4 gives (0.1 / 0.4 - 0.5) * 1600 * 0.8 = -320.
        return new(((along - side) / (1 - 2 * side) - 0.5f) * XCamSize * 0.8f, -0.5f * YCamSize, PeekDepth);
    }

    /// <summary>Whether no other character peeks or hangs there.</summary>
    public bool CheckPlace(Vector3 P) => !IsTaken(ParentForPikaboo, P) && !IsTaken(ParentForCatched, P);

    private static bool IsTaken(SceneObject? holder, Vector3 place) =>
        holder.IsAlive() && holder.Transform.Children.Any(other => CheckDistance(other.Position - place));

    private Vector3 OnSide(string clip, float x, float down, float spread)
    {
        PikabooAnim = clip;
        // As down goes from 0 to 1, a spread of 0.5 takes the height from 0.15 to -0.35 of the
        // screen's.
        return new(x * XCamSize, (-0.1f + (0.5f - down) * spread) * YCamSize, PeekDepth);
    }
}
