/*
 * Plays a hide-and-seek round through presses and drags, from the first peek to the win. Play
 * stores the session and the current HidingGround in fields that the helpers read, so nothing else
 * can run before it. When the round asks for mistakes, Err makes them first and checks that none
 * counted. The main loop then finds a peeking character, drags it to its silhouette, and waits for
 * that silhouette to vanish before it looks for the next.
 */
using Glyphora.Boxes;
using Glyphora.MiniGames.HideAndSeek;

namespace Glyphora.Playtest;

/// <summary>Plays hide-and-seek: carries each real character that peeks to its silhouette.</summary>
public sealed class HideAndSeekPlayer : IGamePlayer
{
    private Session session = null!;
    private HidingGround ground = null!;

    public int Scene => GameScenes.HideAndSeek;

    public void Play(Session session, Round round)
    {
        (this.session, ground) = (session, HidingGround.Current);
        if (round.Mistakes)
            Err();

        for (var found = 0; found < Cast.Hiders; found++)
        {
            // The result is dropped, so a round without a decoy only spends the 4 seconds here and
            // goes on with the real character.
            if (found == 0)
                session.Within(4, () => Peeker(isReal: true) is not null && Peeker(isReal: false) is not null);

            var character = AwaitPeeker(isReal: true);
            var shadow = ground.ShadowOf(character.Transform.Parent!)!;
            if (found == 0)
                session.Picture("peeking");

            Carry(character, shadow.Transform.Position, found == 1 ? "held" : null);
            session.WaitUntil(() => !shadow.ActiveSelf, 2, "the character to settle");
        }

        Session.Expect(ground.IsWon);
        session.Wait(3.5f);
        session.Picture("cheer");
    }

    private void Err()
    {
        session.WaitFor(HintGraph.Picture);
        session.Wait(1.4f);
        session.Picture("hint");

        // A round has no decoy when its only one would have looked like the real characters.
        if (ground.Decoys.Transform.ChildCount > 0 && session.Within(20, () => Peeker(isReal: false) is not null))
        {
            var decoy = Peeker(isReal: false)!;
            // A decoy is a peeker for which ShadowOf finds nothing, so each silhouette is wrong
            // for it and the first will do.
            session.Drag(decoy, ground.Shadows.Transform.GetChild(0).SceneObject);
            session.WaitUntil(() => !Session.IsOnScreen(decoy), 4, "the decoy to leave");
        }

        Vector3[] astray = [new(0, 660), new(3 * ScreenView.HalfWidth, 2 * ScreenView.HalfHeight)];
        foreach (var place in astray)
        {
            // By way of the top edge, so that it does not pass over its silhouette.
            var character = session.WaitFor(() => Peeker(isReal: true) is { Transform.Position.Y: > 250 } high ? high : null, 300);
            Carry(character, place);
            // The character has run off once its parent hangs under Waiting again; only then does
            // the next drag begin.
            session.WaitUntil(() => character.Transform.Parent!.Parent == ground.Waiting.Transform, 8, "it to run off");
        }

        Session.Expect(ground.Caught.Transform.ChildCount == 0, "that no mistake counts");
    }

    private SceneObject AwaitPeeker(bool isReal) => session.WaitFor(() => Peeker(isReal));

    /// <summary>One that has come in, and that a finger would really hit.</summary>
    private SceneObject? Peeker(bool isReal) => ground.Peeking.GetAllInChildren<StateMachine>()
        .Where(each => each.StateName == HiderGraph.Peeking && ground.ShadowOf(each.Transform.Parent!) is not null == isReal)
        .Select(each => each.SceneObject)
        .FirstOrDefault(each => Session.IsOnScreen(each) && Physics.Pick(Hand.ScreenPoint(each))?.SceneObject == each);

    private void Carry(SceneObject character, Vector3 to, string? picture = null)
    {
        // Both points are fixed before the press, so the drag does not follow a target that moves
        // meanwhile.
        var (from, goal) = (Hand.ScreenPoint(character), Hand.ScreenPoint(to));
        session.Hand.Press(from);
        // The stop at two fifths of the way lets the picture show the character still held: from x
        // 100 to 600, the finger pauses at 300.
        session.Hand.MoveTo(Vector2.Lerp(from, goal, 0.4f), frames: 30);
        if (picture is not null)
            session.Picture(picture);

        session.Hand.MoveTo(goal, frames: 15);
        session.Hand.Release();
    }
}
