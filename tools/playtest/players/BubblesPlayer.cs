/*
 * Plays a round of the bubble game in two halves. FillBucket pops bubbles with the round's letter
 * until the bucket is full and returns the zone to be painted; Play then draws the letter's paths
 * with Stroke, waits for the progress and the fireworks, and leaves a print of the painting in the
 * round. FillBucket and Stroke are static and keep nothing between calls, so either can be used
 * without Play, but Stroke needs a zone whose metadata holds paint paths.
 */
using Glyphora.Bubbles;
using Quil.ToolKit.LegacyDrawing;
using StateMachineActions;

namespace Glyphora.Playtest;

/// <summary>Pops the right bubbles, and colours the letter along its strokes.</summary>
public sealed class BubblesPlayer : IGamePlayer
{
    public int Scene => GameScenes.Bubbles;

    /// <summary>Plays until the blank letter waits for paint.</summary>
    public static ContourDrawable FillBucket(Session session, Round round)
    {
        var game = BubbleRound.Current;
        Session.Expect(game.LetterKey == round.LetterKey);
        // A letter that is not there yet compares as false, just like one still too small. The
        // result is not used, so the picture is taken even if the time runs out.
        session.Within(2, () => Scenes.Find(round.LetterKey)?.Transform.LocalScale.X > 0.8f);
        session.Picture("opening");
        if (round.Mistakes)
            Blunder(session, game);

        // Goes by the game's own count and not by taps, so a tap that pops nothing is just
        // followed by another.
        while (game.Popped < Bucket.Capacity)
        {
            session.WaitFor(() => Find(game, isRight: true));
            session.Wait(0.7f);
            if (game.Popped == Bucket.Capacity / 2)
                session.Picture("bubbles");
            // Searched again, since the bubble may have drifted out of view or been covered during
            // the pause; if none is found, the loop waits anew.
            if (Find(game, isRight: true) is { } letter)
                Pop(session, game, letter, round.Mistakes);
        }

        // Strokes drawn before the brush follows the finger would not paint.
        session.WaitUntil(() => game.Brush.FollowsFinger);
        return session.WaitFor<ContourDrawable>();
    }

    /// <summary>Draws one of the letter's strokes, at a child's pace.</summary>
    public static void Stroke(Session session, ContourDrawable zone, int index)
    {
        // The path's points are shares of this rectangle. With Min (-100, -50) and Size (200,
        // 100), the share (0.25, 0.5) is the local point (-50, 0), which then goes through world
        // space to the screen.
        var area = zone.DrawingZoneFullRect;
        var pixels = zone.deriv_info.Metadata!.PaintPaths![index].Points
            .ConvertAll(share => Hand.ScreenPoint(zone.Transform.TransformPoint(area.Min + share * area.Size)));
        session.Hand.Press(pixels[0]);
        foreach (var pixel in pixels)
            session.Hand.MoveTo(pixel);

        session.Tick();
        session.Hand.Release();
        session.Wait(0.3f);
    }

    public void Play(Session session, Round round)
    {
        var zone = FillBucket(session, round);
        session.Wait(round.Mistakes ? 2.5f : 0.5f);
        session.Picture("blank");
        if (round.Mistakes)
        {
            // A swipe made before any stroke is expected to leave the letter less than a twentieth
            // coloured.
            session.Swipe(new(0.85f, 0.2f), new(0.95f, 0.8f));
            Session.Expect(zone.Completeness < 0.05f);
        }

        // Stops as soon as the zone counts as complete, even if some paths have not been drawn.
        for (var i = 0; i < zone.deriv_info.Metadata!.PaintPaths!.Count && !zone.IsComplete; i++)
        {
            Stroke(session, zone, i);
            if (i == 0)
                session.Picture("colouring");
        }

        session.WaitUntil(() => LetterProgress.IsColoured(round.LetterKey) && zone.IsComplete, 5);
        session.WaitFor(nameof(Ending.Fireworks));
        session.Wait(1.5f);
        session.Picture("rockets");
        session.Wait(1);
        session.Picture("fireworks");
        // Only the last picture depends on reaching the start screen in time; without it the round
        // still goes on to its print.
        if (session.Within(10, () => Session.IsIn(GameScenes.StartScreen)))
        {
            session.Wait(1.5f);
            session.Picture("painted");
        }

        // PlayCommand adds this to the round's win line.
        round.Painted = PaintingPrint.Of(zone);
    }

    /// <summary>A letter that is in view, and that no other bubble covers.</summary>
    private static SceneObject? Find(BubbleRound game, bool isRight) => game.Sky.Transform.Children
        .Select(bubble => (Bubble: bubble, Letter: BubbleParts.Letter(bubble)))
        .Where(each => LetterObjects.KeyOf(each.Letter) == game.LetterKey == isRight)
        .Where(each => Bubbles_GetBubbleForHand.IsWellInside(each.Letter.Transform.Position))
        .FirstOrDefault(each => Physics.Pick(PixelOf(each.Letter))?.Transform.IsChildOf(each.Bubble) == true).Letter;

    private static Vector2 PixelOf(SceneObject letter) => Hand.ScreenPoint(letter.Transform.Position);

    private static void Blunder(Session session, BubbleRound game)
    {
        // With isRight false, Find keeps the letters whose key differs from the round's.
        var wrong = session.WaitFor(() => Find(game, isRight: false));
        session.Hand.Tap(PixelOf(wrong));
        session.Wait(0.1f);
        // Expects a count of exactly 0, so this has to run before the first right bubble is
        // popped.
        Session.Expect(wrong.GetInParents<ClipPlayer>()!.IsPlayingClip("Wobble") && game.Popped == 0, "a wobble, and no more");

        session.WaitUntil(() => game.Hint.IsShown);
        session.Wait(0.8f);
        session.Picture("hint");
    }

    private static void Pop(Session session, BubbleRound game, SceneObject letter, bool dropsShort)
    {
        session.Hand.Tap(PixelOf(letter));
        // The count is read after the tap; only at 2 and 5 is the blob pictured and, in a round
        // with mistakes, dragged.
        if (game.Popped is not (2 or 5))
            return;

        session.Wait(0.2f);
        session.Picture("pop");
        // At 2 the blob is dragged to a fixed point, at 5 to the bucket's mouth. If none hops into
        // view in time, the drag is left out.
        if (dropsShort && session.Within(4, () => HoppingBlob() is { } blob && Session.IsOnScreen(blob)))
            session.Drag(HoppingBlob()!, game.Popped == 2 ? new Vector3(300, 300) : game.Bucket.Mouth);
    }

    /// <summary>
    /// Null while no state machine is in its Hop state, which the waiting caller takes as not yet.
    /// </summary>
    private static SceneObject? HoppingBlob() =>
        Scenes.FindAll<StateMachine>().Find(graph => graph.StateName == "Hop")?.SceneObject;
}
