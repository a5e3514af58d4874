/*
 * Steers the swimmer through a round by holding a finger in the lane of a chosen letter until
 * enough stars are caught. Play waits for the swimmer and the letters and stores them in fields,
 * then runs one Chase after another, each with its own test of which letters are wanted and when
 * to stop. Chase presses, follows and releases the finger by itself, so no other press may be open
 * when it starts.
 */
using Assets.Scripts.Larko.PMScripts.LastLevel;
using Glyphora.MiniGames.SwimCatch;
using MiniGames.SwimCatchGame;

namespace Glyphora.Playtest;

/// <summary>Keeps a finger on the screen, and steers the swimmer into the lane of the next letter that it wants.</summary>
public sealed class SwimPlayer : IGamePlayer
{
    /// <summary>
    /// Game seconds that a single Chase may last before the playtest fails; each Chase starts its
    /// own count.
    /// </summary>
    private const float Patience = 120;

    private Session session = null!;
    private SwinCatchPlayerControl swimmer = null!;
    private Transform letters = null!;
    private string key = "";

    public int Scene => GameScenes.Swim;

    private static SwinCatchStarManager Stars => SwinCatchStarManager.instance!;

    /// <summary>The direction in which the swimmer travels.</summary>
    private Vector3 Ahead => swimmer.freezeX ? Vector3.Right : Vector3.Up;

    public void Play(Session session, Round round)
    {
        (this.session, key) = (session, round.LetterKey);
        (swimmer, letters) = (session.WaitFor<SwinCatchPlayerControl>(), session.WaitFor(SwimScene.LettersName).Transform);
        session.WaitUntil(() => swimmer.State == PlayerControlState.MOVE);
        session.Picture("letter");
        if (round.Mistakes)
            MakeMistakes();

        Chase(IsRight, () => Stars.starCount >= 3, "three stars");
        session.Wait(0.25f);
        session.Picture("catch");
        Chase(IsRight, () => Stars.starCount >= Stars.starForWin, "all stars");
        session.Wait(1);
        session.Picture("cheer");
        session.WaitFor("FireworkStar_4");
        session.Wait(1.4f);
        session.Picture("firework");
    }

    private void MakeMistakes()
    {
        var hand = HandHelper.Instance!.HandTemplate;
        session.WaitUntil(() => hand.ActiveInHierarchy);
        session.Wait(1);
        session.Picture("hand");

        var scenery = session.WaitFor<MoverUVCoords>();
        var fullSpeed = swimmer.freezeX ? 300 : 200;
        // A wrong catch shows only as slower scenery: the sum of both speeds falls below 300 when
        // x is frozen, or below 200 otherwise. Winning ends the chase too, since the slowdown
        // might then not come.
        Chase(letter => !IsRight(letter), () => IsWon() || scenery.xSpd + scenery.ySpd < fullSpeed, "a wrong catch");
        Session.Expect(!hand.ActiveInHierarchy);
        session.Wait(0.2f);
        session.Picture("wrong");
        session.WaitUntil(() => scenery.xSpd + scenery.ySpd == fullSpeed, what: "the scenery to regain its speed");

        HideAtTheEdge();
        Chase(letter => !IsRight(letter), () => IsWon() || letters.Children.Any(IsHintedAndSeen), "a hinted letter");
        session.Picture("hint");

        // A broad swimmer brushes against right letters whatever it is aiming at.
        static bool IsWon() => Stars.starCount >= Stars.starForWin;
    }

    /// <summary>
    /// Holds the outermost lane, which is the top of the window when the swimmer travels right and
    /// the left side when it travels up.
    /// </summary>
    private void HideAtTheEdge()
    {
        var edge = swimmer.freezeX ? new Vector2(0.5f, 0.99f) : new(0.01f, 0.5f);
        session.Hand.Press(edge * new Vector2(Display.Width, Display.Height));
        session.Wait(8);
        session.Picture("edge");
        session.Hand.Release();
    }

    private bool IsRight(Transform letter) => OnOverlapEnterCustom.Carries(letter.SceneObject, key);

    private bool IsHintedAndSeen(Transform letter) =>
        letter.Name == key + GetParamsHendHelp.Mark && Lead(letter) is > 0 and < 1100;

    /// <summary>
    /// Signed distance along the direction of travel, negative once the letter is passed.
    /// Travelling right from (100, 50), a letter at (400, 90) has a lead of 300.
    /// </summary>
    private float Lead(Transform letter) => Vector3.Dot(letter.Position - swimmer.Transform.Position, Ahead);

    private void Chase(Func<Transform, bool> isWanted, Func<bool> isDone, string what)
    {
        session.Hand.Press(Aim());
        // The move in the loop header aims anew on each pass and is the only step that lets game
        // time go on, so both the goal and the time limit depend on it.
        for (var end = session.Seconds + Patience; !isDone(); session.Hand.MoveTo(Aim()))
            Session.Expect(session.Seconds < end, what);

        session.Hand.Release();

        Vector2 Aim()
        {
            // With no wanted letter ahead MinBy gives null, and the swimmer's own position is
            // used, which keeps it in its present lane.
            var next = letters.Children.Where(each => each.Require<Collider>().Enabled && Lead(each) > 0 && isWanted(each))
                .MinBy(Lead);
            var place = (next ?? swimmer.Transform).Position;

            // Only the lane counts, so the finger stays in the middle, clear of the buttons.
            var pixel = Hand.ScreenPoint(place - Ahead * Vector3.Dot(place, Ahead));
            // Keeps the finger at least one pixel inside the window, even for a lane beyond it: at
            // a width of 800, x stays within 1 to 799.
            return new(Math.Clamp(pixel.X, 1, Display.Width - 1), Math.Clamp(pixel.Y, 1, Display.Height - 1));
        }
    }
}
