using Glyphoro.PlatformsGame;

namespace Glyphora.Playtest;

/// <summary>Taps the platforms that carry the letter until it leaves, then pops what rains down.</summary>
public sealed class PlatformPlayer : IGamePlayer
{
    /// <summary>How far inside the window, as a share of it, a platform must be for its letter to be read.</summary>
    private const float Margin = 0.08f;

    public int Scene => GameScenes.Platform;

    public void Play(Session session, Round round)
    {
        var game = session.WaitFor<MiniGameController>();
        var letter = session.WaitFor<CharacterController>();
        Session.Expect(letter.index == round.Letter - 1);
        for (var step = 1; letter.state != CharacterState.FINISH_IDLE; step++)
        {
            Session.Expect(step <= 3 * game.maxIterationCount, "a course that ends");
            session.WaitUntil(() => letter.state == CharacterState.IDLE);
            session.Wait(0.2f + 1.8f * session.Dice.NextSingle());
            if (round.Mistakes)
                Blunder(session, letter, step);

            session.WaitUntil(() => Find(letter, right: true) is not null);
            session.Picture($"{game.type}-step-{step}");
            JumpTo(session, letter, right: true);
        }

        SeeOff(session, session.WaitFor<CarriageController>().type);
    }

    /// <summary>A platform that a child can see, and that the letter has not been on.</summary>
    private static PlatformController? Find(CharacterController letter, bool right) => Scenes.FindAll<PlatformController>().Find(
        platform => platform is { isStay: false, state: PlatformState.IDLE or PlatformState.GO_TO_IDLE }
            && platform.index == letter.index == right && platform.visualPart.ActiveSelf && CanTouch(platform.SceneObject));

    private static bool CanTouch(SceneObject target) =>
        Camera.Main!.WorldToViewport(target.Transform.Position) is { X: > Margin and < 1 - Margin, Y: > Margin and < 1 - Margin }
        && Physics.Pick(Hand.ScreenPoint(target))?.SceneObject == target;

    private static void JumpTo(Session session, CharacterController letter, bool right, bool impatiently = false)
    {
        // A platform may slip behind another just as the finger comes down.
        for (var tries = 0; letter.state == CharacterState.IDLE; tries++)
        {
            Session.Expect(tries < 5, "a letter that jumps when a platform is tapped");
            session.Tap(session.WaitFor(() => Find(letter, right)));
        }

        if (impatiently && Find(letter, right: true) is { } other)
            session.Tap(other);

        if (!right)
        {
            session.WaitUntil(() => letter.state is not CharacterState.JUMP_TO_INCORRECT_PLATFORM);
            session.Wait(0.15f);
            session.Picture("wrong");
            session.Wait(0.4f);
            session.Picture("back");
        }

        session.WaitUntil(() => letter.state is CharacterState.IDLE or CharacterState.FINISH_IDLE, 10);
    }

    /// <summary>Waits for the hint, taps the sky and the letter, and picks a wrong platform if there is one.</summary>
    private static void Blunder(Session session, CharacterController letter, int step)
    {
        if (step <= 2)
        {
            var hand = session.WaitFor<HandHelperController>();
            session.WaitUntil(() => hand.Target is not null);
            Session.Expect(hand.Target!.Require<PlatformController>().index == letter.index);
            session.Wait(0.7f);
            session.Picture("hint");
        }

        if (CanTouch(letter.SceneObject))
            session.Tap(letter);
        session.Hand.Tap(Empty());
        session.WaitUntil(() => letter.state is CharacterState.IDLE or CharacterState.FINISH_IDLE, 10);
        if (session.Within(4, () => Find(letter, right: false) is not null))
            JumpTo(session, letter, right: false, impatiently: true);
    }

    /// <summary>
    /// A pixel of the sky, along the top of the window and away from its corners, where the home button is, with nothing near
    /// it to touch. A fixed pixel would at times fall on a platform as it rises or flies, and a tap there plays a step that the
    /// player does not know of.
    /// </summary>
    private static Vector2 Empty()
    {
        const float Reach = 24;
        var top = Display.Height - Reach - 2;
        Vector2[] near = [new(0, 0), new(-Reach, 0), new(Reach, 0), new(0, -Reach), new(0, Reach)];
        var found = new[] { 5, 4, 6, 3, 7, 2, 8 }.Select(step => new Vector2(Display.Width * step / 10f, top))
            .FirstOrDefault(point => near.All(offset => Physics.Pick(point + offset) is null));
        return found != default ? found : throw new PlaytestFailure("No sky to tap along the top of the window.");
    }

    private static void SeeOff(Session session, CarriageType vehicle)
    {
        session.Wait(1.3f);
        session.Picture($"{vehicle}-waiting");
        session.Wait(1.6f);
        session.Picture($"{vehicle}-boarded");

        var piece = session.WaitFor(() => Scenes.FindAll<ExplosionController>().Find(each => CanTouch(each.SceneObject)));
        session.Tap(piece);
        session.Wait(0.25f);
        session.Picture($"{vehicle}-pop");
        session.Wait(1.5f);
        session.Picture($"{vehicle}-flying");
    }
}
