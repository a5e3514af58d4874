/*
 * Plays a round of the word game with the session's hand. Play repeatedly looks for a part or
 * letter that can be grabbed, carries it with Carry and waits for the game to react, until nothing
 * is left and the finale follows. A round with mistakes starts with random snatches, then
 * misplaces one letter and one part on purpose before playing properly. Play sets the session and
 * playground fields that the helpers share, so it has to run first.
 */
using Glyphora.Boxes;
using Quil.ToolKit.LegacyInput;

namespace Glyphora.Playtest;

/// <summary>Plays the word game: carries each letter to its shadow and each part to its place.</summary>
public sealed class BoxesPlayer : IGamePlayer
{
    /// <summary>
    /// The names already pictured, kept over repeated calls of Play so that each picture is taken
    /// once by this player.
    /// </summary>
    private readonly HashSet<string> pictured = [];
    private Session session = null!;
    private Playground ground = null!;
    private bool takesPartsEarly;

    public int Scene => GameScenes.Boxes;

    /// <summary>
    /// Full boxes are not enough: loose parts may still have to be carried to their places.
    /// </summary>
    private bool IsWon => ground.BoxesLeft == 0 && ground.LooseParts.Transform.ChildCount == 0;

    public void Play(Session session, Round round)
    {
        (this.session, ground) = (session, Playground.Current);
        session.WaitUntil(() => ground.Running.Transform.ChildCount > 0);
        session.Wait(0.9f);
        Picture("escape");
        if (round.Mistakes)
            Fumble();

        // The careful player spells the whole word first, so that all parts lie about at once; the other takes what comes.
        var (letterErrs, partErrs) = (round.Mistakes, round.Mistakes);
        takesPartsEarly = round.Mistakes;
        while (true)
        {
            // Winning ends the wait too; with nothing left in reach, the loop then breaks. The
            // objects are looked up again below because the wait does not hand them over.
            session.WaitUntil(() => IsWon || NextPart() is not null || NextLetter() is not null, what: "something to carry");
            if (NextPart() is { } part)
                PlayPart(part, ref partErrs);
            else if (NextLetter() is { } letter)
                PlayLetter(letter, ref letterErrs);
            else
                break;
        }

        WatchFinale();
    }

    /// <summary>The first object below a holder that is in a state and that a finger would really hit.</summary>
    private static SceneObject? Reachable(SceneObject holder, string state) => holder.GetAllInChildren<StateMachine>()
        .Where(machine => machine.StateName == state)
        .Select(machine => machine.SceneObject)
        .FirstOrDefault(each => Session.IsOnScreen(each) && Physics.Pick(Hand.ScreenPoint(each))?.SceneObject == each);

    /// <summary>
    /// Until the last box is filled, the careful player sees no parts here and so goes on with
    /// letters.
    /// </summary>
    private SceneObject? NextPart() =>
        takesPartsEarly || ground.BoxesLeft == 0 ? Reachable(ground.LooseParts, PartGraph.Hovering) : null;

    /// <summary>
    /// Peeking letters are tried only when no waving one can be reached.
    /// </summary>
    private SceneObject? NextLetter() => Reachable(ground.Running, LetterGraph.Waving) ?? Reachable(ground.Peeking, "Peeking");

    private void PlayLetter(SceneObject letter, ref bool errs)
    {
        var shadows = ground.Row.ShadowsOf(letter);
        if (errs)
        {
            // The flag is cleared only if the letter was really taken along. A failed grab leaves
            // it set, and the mistake is tried again on the loop's next turn.
            errs = !Carry(letter, new Vector3(3 * ScreenView.HalfWidth, 2 * ScreenView.HalfHeight));
            if (errs)
                return;

            session.WaitUntil(() => Session.IsOnScreen(letter), 2, "the letter's return from outside the window");
            session.WaitUntil(() => Reachable(letter, LetterGraph.Waving) is not null);
            // The second mistake is dropped if no other shadow is far enough away; the hint is
            // awaited either way.
            if (StrangeShadow(shadows) is { } strange)
                Carry(letter, strange.Transform.Position);

            AwaitHint("hint-letter");
            // A letter that sticks destroys its shadow, as the wait after a right drop relies on,
            // so all of them must still exist.
            Session.Expect(shadows.TrueForAll(EngineObject.Exists), "that a letter stays out of the wrong box");
            return;
        }

        // The last of equal shadows, since the first would be found anyway.
        Picture("letters");
        // If the grab failed there is nothing to wait for, and Play simply looks for the next
        // thing to carry.
        if (Carry(letter, shadows[^1].Transform.Position, "letter-held"))
            session.WaitUntil(() => shadows[^1].IsDestroyed, 1, $"{letter.Name} to stick where it was put");
    }

    private void PlayPart(SceneObject part, ref bool errs)
    {
        if (errs)
        {
            // Throws the part out on the side where it already is: with a half width of 500, a
            // part at x = -200 is aimed at x = -1500, and three half heights down.
            var side = MathF.CopySign(ScreenView.HalfWidth, part.Transform.Position.X);
            errs = !Carry(part, 3 * new Vector3(side, -ScreenView.HalfHeight));
            AwaitHint("hint-part");
            Session.Expect(Session.IsOnScreen(part), "that a part comes back from outside the window");
            return;
        }

        var parts = ground.LooseParts.GetAllInChildren<StateMachine>();
        // The result is not used: if some part is still not hovering in time, play goes on all the
        // same.
        session.Within(3, () => parts.TrueForAll(each => each.StateName == PartGraph.Hovering));
        Picture("parts");
        // A part's place is found by name, the part's own plus the suffix, below the current
        // character.
        var place = GameGlobals.BoxesCharacter.Value!.Descendant(part.Name + Detali_Storing.PlaceSuffix);
        if (Carry(part, place.Transform.Position, "part-held"))
            session.WaitUntil(() => part.IsDestroyed, 1, $"{part.Name} to settle");
    }

    /// <summary>A shadow of another letter, well away from all of the letter's own.</summary>
    private SceneObject? StrangeShadow(List<SceneObject> own) => ground.Row.Tree().Find(each =>
        each.Name.StartsWith(BoxesNames.Shadow, StringComparison.Ordinal)
        && own.TrueForAll(shadow =>
            shadow.Transform.FlatDistanceTo(each.Transform.Position) > MathF.Max(150, 0.6f * ground.RowBounds.Size.Y)));

    /// <summary>Brings the object's middle, and not the finger, to a point: first across, and then up or down.</summary>
    /// <returns>False if something else came between it and the finger at the last moment.</returns>
    private bool Carry(SceneObject carried, Vector3 to, string? picture = null)
    {
        // The finger may hold the object off its middle, so the middle's way is added to the
        // finger's position. With the middle at (100, 40), the finger at (110, 50) and the goal at
        // (300, 240), the way is (200, 200) and the finger ends at (310, 250).
        var (hand, finger) = (session.Hand, Hand.ScreenPoint(carried));
        var way = Hand.ScreenPoint(to) - Hand.ScreenPoint(carried.Transform.Position);
        // The sideways travel happens at this height, 250 units over the top of the row, or at the
        // finger's own height if that is greater.
        var above = Hand.ScreenPoint(ground.RowBounds.Max + 250 * Vector3.Up).Y;
        hand.Press(finger);
        // The press caught something else or nothing, so the finger lifts at once and the caller
        // may try again.
        if (InputMT.DragObject != carried)
        {
            hand.Release();
            return false;
        }

        hand.MoveTo(new Vector2(finger.X, MathF.Max(finger.Y, above)), frames: 4);
        hand.MoveTo(new Vector2(finger.X + way.X / 2, MathF.Max(finger.Y, above)), frames: 12);
        Picture(picture);
        // The crossing is split in two so that the picture shows the object held halfway.
        hand.MoveTo(new Vector2(finger.X + way.X, MathF.Max(finger.Y, above)), frames: 8);
        hand.MoveTo(finger + way, frames: 8);
        hand.Release();
        return true;
    }

    /// <summary>Snatches at letters and parts, whatever they are doing, and lets go anywhere.</summary>
    private void Fumble()
    {
        for (var snatch = 0; snatch < 8; snatch++)
        {
            // Only colliders that a touch at their own point would hit are kept; covered ones are
            // left out.
            var things = new[] { ground.Running, ground.Peeking, ground.LooseParts }
                .SelectMany(holder => holder.GetAllInChildren<BoxCollider>())
                .Where(each => Physics.Pick(Hand.ScreenPoint(each.SceneObject)) == each).ToList();
            var anywhere = new Vector2(session.Dice.Next(Display.Width), session.Dice.Next(Display.Height));
            // The drags take from 0 to 7 frames, so the first are the most abrupt.
            if (things.Count > 0)
                session.Hand.Drag(
                    Hand.ScreenPoint(things[session.Dice.Next(things.Count)].SceneObject), anywhere, frames: snatch);

            session.Wait(session.Dice.NextSingle());
        }
    }

    private void AwaitHint(string picture)
    {
        session.WaitFor(HintGraph.Picture);
        session.Wait(1.3f);
        Picture(picture);
    }

    private void WatchFinale()
    {
        session.WaitFor("Plate");
        session.Wait(0.8f);
        Picture("word");
        session.WaitFor<Content.CharacterCelebration>();
        session.Wait(0.5f);
        Picture("cheer");
    }

    private void Picture(string? name)
    {
        // Null means that no picture is wanted. Add gives false for a name already in the set,
        // which skips the repeat.
        if (name is not null && pictured.Add(name))
            session.Picture(name);
    }
}
