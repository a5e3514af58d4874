using Quil.ToolKit.ApplicationState;

namespace Glyphora.Playtest;

/// <summary>Does whatever a toddler and a window manager might, and then checks that there is still a way home.</summary>
public sealed class Monkey(Session session)
{
    /// <summary>The game seconds after which a fade that still locks the buttons counts as stuck.</summary>
    private const float LongestFade = 20;

    private const int ActsBetweenDrawnFrames = 10;

    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Except([Key.None, Key.Escape])];

    private readonly Random dice = session.Dice;
    private readonly Hand hand = session.Hand;

    public int Acts { get; private set; }

    /// <summary>How often each scene was loaded.</summary>
    public SortedDictionary<string, int> Visits { get; } = new(StringComparer.Ordinal);

    public void Play(double seconds)
    {
        (int Weight, Action Act)[] habits =
        [
            (120, TapSomething), (50, () => hand.Tap(AnyPixel())), (50, DragSomething), (20, Scribble), (10, TapWithTwoFingers),
            (15, () => hand.Type(Keys[dice.Next(Keys.Length)])), (1, session.PressBack), (4, Scroll), (4, Resize), (4, LoseFocus),
            (4, () => hand.UsesFinger = !hand.UsesFinger), (4, () => session.Wait(dice.Next(2, 8))),
        ];
        Action[] lots = [.. habits.SelectMany(habit => Enumerable.Repeat(habit.Act, habit.Weight))];
        Scenes.Loaded += scene => Visits[scene.Name] = Visits.GetValueOrDefault(scene.Name) + 1;
        for (var lastClear = 0.0; session.Seconds < seconds; Acts++)
        {
            lots[dice.Next(lots.Length)]();
            session.Wait(dice.NextSingle() * dice.NextSingle());
            session.RunFrame(Acts % ActsBetweenDrawnFrames == 0);
            lastClear = AppState.instance.isShowFadingView ? lastClear : session.Seconds;
            Session.Expect(session.Seconds - lastClear < LongestFade, "a fade to end");
        }

        session.Picture("end");
        FindWayHome();
    }

    private void FindWayHome()
    {
        const int Tries = 8;
        session.Wait(4);
        for (var i = 0; i < Tries && Round.Games.Values.Any(Session.IsIn); i++)
        {
            session.PressBack();
            session.Wait(3);
        }

        session.ReachStartScreen();
    }

    private Vector2 AnyPixel() => new(dice.NextSingle() * Display.Width, dice.NextSingle() * Display.Height);

    /// <summary>Something that can be touched; seldom the home button, or no game would last.</summary>
    private Vector2 AnyTarget()
    {
        var sparesHome = dice.Next(100) > 0;
        var targets = Scenes.FindAll<Collider>()
            .Where(collider => collider.Enabled && !(sparesHome && collider.Get<UI.HomeButtonController>() is not null))
            .Select(collider => (Vector2)Camera.Main!.WorldToScreen(collider.Bounds.Center))
            .Where(pixel => Display.SafeArea.Contains(pixel))
            .ToList();
        return targets.Count > 0 ? targets[dice.Next(targets.Count)] : AnyPixel();
    }

    private void TapSomething() => hand.Tap(AnyTarget());

    private void DragSomething() => hand.Drag(AnyTarget(), dice.Next(2) == 0 ? AnyTarget() : AnyPixel(), dice.Next(2, 30));

    /// <summary>It may stray beyond the window, as a mouse that is held down can.</summary>
    private void Scribble()
    {
        hand.Press(AnyTarget());
        for (var strokes = dice.Next(2, 8); strokes > 0; strokes--)
            hand.MoveTo(AnyPixel() * 1.2f - Display.SafeArea.Size * 0.1f, dice.Next(1, 15));

        hand.Release();
    }

    private void TapWithTwoFingers()
    {
        var other = AnyTarget();
        hand.Press(AnyTarget());
        Input.Post(InputEvent.Touched(new Touch(1, TouchPhase.Began, other)));
        session.Wait(0.1f);
        Input.Post(InputEvent.Touched(new Touch(1, TouchPhase.Ended, other)));
        hand.Release();
    }

    private void Scroll() => Input.Post(InputEvent.Scroll(new(0, dice.Next(-5, 6))));

    private void Resize()
    {
        var height = dice.Next(360, 900);
        session.Resize((int)(height * float.Lerp(4f / 3, 19.5f / 9, dice.NextSingle())), height);
    }

    /// <summary>In the middle of a press, whose release the game never hears of.</summary>
    private void LoseFocus()
    {
        hand.Press(AnyTarget());
        Input.Post(InputEvent.ReleaseAll());
        Application.SetPaused(true);
        Application.SetPaused(false);
        session.Tick();
    }
}
