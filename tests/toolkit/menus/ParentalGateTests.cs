/*
 * Plays the parental gate as a user would, by pointer, keys and television arrows, and checks what
 * it reports back. A test normally calls Choose to set the puzzle remotely, then Open, then Answer
 * or its own moves of the hand. Open passes three callbacks that write success, reject or close
 * into outcomes, so comparing that list checks both the results and their order. Other tests cover
 * the remote settings, the sums, and a random storm of input that must never leave two gates open.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.Parental.Gate.Enums;
using Quil.ToolKit.StandardMenus.ContactUs.Services;
using Quil.ToolKit.StandardMenus.ParentalGate.Service;
using Quil.ToolKit.StandardMenus.ParentalGate.Settings;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView.Numbers;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView.Sum;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView.Swipe;
using Quil.ToolKit.StandardMenus.Widgets;
using Quil.ToolKit.StandardMenus.Widgets.Standard;
using Quil.ToolKit.StandardMenus.Widgets.UIView;

namespace Glyphora.Tests.Menus;

public class ParentalGateTests : MenuTest
{
    private const string Setting = "vrk_sk_parentalGate";
    private const string CloseReport = "vrk_all_sk_closeParentalGate";

    /// <summary>
    /// Filled by the callbacks given to the gate, in the order in which they are called.
    /// </summary>
    private readonly List<string> outcomes = [];

    /// <summary>
    /// Each gate adds one outcome: a wrong then a right answer gives success, two wrong ones give
    /// reject, and the close button, the back key and a tap on the backdrop give close.
    /// </summary>
    [GameTheory]
    [InlineData("Sum", false)]
    [InlineData("Sum", true)]
    [InlineData("Numbers", false)]
    [InlineData("Numbers", true)]
    [InlineData("Age", false)]
    [InlineData("Age", true)]
    [InlineData("Swipe", false)]
    [InlineData("Swipe", true)]
    public void Every_puzzle_can_be_passed_failed_and_closed(string puzzle, bool fullscreen)
    {
        Choose(puzzle, fullscreen);
        Open();
        // Both halves must be false: a second gate is refused while one is open, and gestures are
        // off.
        Assert.False(ParentalGate.GateService.CreateUIView(_ => outcomes.Add("second gate")) || Gestures.Enabled);
        Answer(rightly: false);
        Answer(rightly: true);

        Open();
        Answer(rightly: false);
        Answer(rightly: false);

        Open();
        Tap(Gate!.CloseButton!);
        Open();
        Back();
        Open();
        Hand.Tap(Corner);
        Settle();

        Assert.Equal(["success", "reject", "close", "close", "close"], outcomes);
        var age = puzzle == "Age" ? " age=16" : "";
        // The three manual closings give equal reports, which Distinct folds into one. Only the
        // passed Age gate carries an age, 16, since Answer types the year 16 years back.
        Assert.Equal(
            [$"attempts=2 action=Success{age}", "attempts=2 action=Auto", "attempts=0 action=Manual"],
            Reports(CloseReport).Distinct());
        Assert.Empty(Errors);
        AssertNothingStuck();
    }

    [GameFact]
    public void While_a_typed_answer_is_judged_taps_reach_neither_the_gate_nor_the_scene_under_it()
    {
        var under = Button<ButtonWidget>(-1100, button => button.MouseDown += _ => outcomes.Add("under"));
        Choose("Age");
        Open();
        // The 9 has to be taken back by the backspace button; left in place, the first four digits
        // would be 9199 and not 1990.
        Type("9");
        Hand.Tap(((ParentalGateNumberPadUIView)Gate!).NumberPad.backspaceButton);
        Type("1990");
        // There is no wait between the last digit and this tap, so it falls while the answer is
        // being judged. If it got through, "under" would join the outcomes.
        Hand.Tap(under);
        Settle();
        Assert.Equal(["success"], outcomes);
    }

    [GameFact]
    public void A_clock_set_back_before_the_build_does_not_make_a_parent_too_young_to_pass()
    {
        // By this clock someone born in 1990 is 11, younger than the 15 that Answer uses to fail,
        // and yet the gate has to let them pass.
        Clock.Origin = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Choose("Age");
        Open();
        Type("1990");
        Settle();
        Assert.Equal(["success"], outcomes);
    }

    [GameFact]
    public void The_knob_cannot_be_pulled_straight_to_the_goal()
    {
        Choose("Swipe");
        Open();
        var swipe = ((ParentalGateSwipeUIView)Gate!).SwipeController;
        Hand.Press(swipe.Knob.SceneObject);
        Hand.MoveTo(OnScreen(swipe, swipe.Shape.PositionCount - 1), 5);
        StepSeconds(2);
        // The knob has left the start but stopped short of the goal, though the pointer is already
        // there.
        Assert.InRange(swipe.Progress, 0.1f, 0.9f);
        Hand.Release();
        StepSeconds(1);
        // Letting go early costs one attempt and sends the knob back to the start.
        Assert.Equal((0f, 1), (swipe.Progress, Gate!.NumberOfAttempts));
    }

    [GameFact]
    public void The_traced_line_is_empty_at_first_and_keeps_the_first_stretch_once_the_knob_has_slid_back()
    {
        Choose("Swipe");
        Open();
        var swipe = ((ParentalGateSwipeUIView)Gate!).SwipeController;
        var traced = swipe.Transform.Find("Foreground")!.Get<LineRenderer>()!;
        Assert.Equal(0, traced.PositionCount);

        Hand.Press(swipe.Knob.SceneObject);
        Hand.MoveTo(OnScreen(swipe, swipe.Shape.PositionCount - 1), 5);
        StepSeconds(2);
        Hand.Release();
        StepSeconds(1);
        // Two positions make one stretch of line, left over although the progress is back at 0.
        Assert.Equal((0f, 2), (swipe.Progress, traced.PositionCount));
    }

    [GameFact]
    public void On_a_television_held_arrows_lead_the_knob_but_only_the_way_that_the_line_goes()
    {
        Device.IsTelevision = true;
        Choose("Swipe");
        Open();
        var swipe = ((ParentalGateSwipeUIView)Gate!).SwipeController;
        Key[] arrows = [Key.Right, Key.Up, Key.Left, Key.Down];

        // Opposite arrows lie two places apart in the array, so adding 2 modulo 4 turns Up (1)
        // into Down (3) and Left (2) into Right (0).
        var held = arrows[(Array.IndexOf(arrows, ArrowAlong(swipe)) + 2) % 4];
        Input.Post(InputEvent.KeyChange(held, down: true));
        StepSeconds(1);
        Assert.Equal(0, swipe.Progress);

        // The limit of 1200 frames ends the loop if the knob gets stuck; the check of outcomes
        // then fails.
        for (var frames = 0; swipe.Progress < 1 && frames < 1200; frames++)
        {
            var next = ArrowAlong(swipe);
            Input.Post(InputEvent.KeyChange(next, down: true));
            // The new arrow goes down before the old one is let go, both ahead of the same step.
            // An unchanged arrow must not be released, or the knob would lose its lead.
            if (next != held)
                Input.Post(InputEvent.KeyChange(held, down: false));
            held = next;
            Step();
        }

        Input.Post(InputEvent.KeyChange(held, down: false));
        StepSeconds(1.2f);
        Assert.Equal(["success"], outcomes);
    }

    [GameTheory]
    [InlineData("Swipe", false)]
    [InlineData("Swipe", true)]
    [InlineData("Sum", true)]
    public void On_a_television_the_middle_button_takes_the_close_button(string puzzle, bool fullscreen)
    {
        Device.IsTelevision = true;
        Choose(puzzle, fullscreen);
        Open();
        // The swipe gate takes Enter at once, while the sum gate needs arrows first to reach the
        // close button. A single close at the end shows that no key picked an answer on the way.
        foreach (var key in puzzle == "Swipe" ? [Key.Enter] : new[] { Key.Up, Key.Right, Key.Up, Key.Enter })
        {
            Hand.Type(key);
            Settle();
        }

        Assert.Equal(["close"], outcomes);
    }

    [GameFact]
    public void A_missing_design_falls_back_to_the_plain_sum()
    {
        // The design "Gold" for Age leads to the template name ending in age_gold, which does not
        // load, so the gate opens as Sum with an empty menu name.
        SetRemote(Setting, """{"SourceType":{"Default":{"Type":"Age"}},"MenuType":{"Age":"Gold"}}""");
        Open();
        Assert.Equal(["source=Default type=Sum menu="], Reports("vrk_all_sk_openParentalGate"));
        Assert.Contains("failed to load: UI/ParentalGateDialog_age_gold", Assert.Single(Errors));
    }

    /// <summary>
    /// The expected text is logic, fullscreen, attempts and sum limit. Names match in any case and
    /// 2 stands for Numbers; a MaxCount of 0 or null gives 2, and a SumMaxValue of 2 gives 10,
    /// while 3 is accepted.
    /// </summary>
    [GameTheory]
    [InlineData("""{"sourcetype":{"default":{"type":2,"fullscreen":true}},"MaxCount":1,"SumMaxValue":3}""", "Numbers True 1 3")]
    [InlineData("""{"SourceType":{"RateUs":{"Type":"Age","Fullscreen":true}},"MaxCount":0,"SumMaxValue":2}""", "Sum False 2 10")]
    [InlineData("""{"SourceType":{"Default":{"Type":0}},"MenuType":{"1":""},"MaxCount":null}""", "Sum False 2 10")]
    [InlineData("""{"SourceType":{"Default":null}}""", "Sum False 2 10")]
    public void Remote_settings_apply_where_they_make_sense_and_outlast_malformed_ones(string json, string expected)
    {
        SetRemote(Setting, json);
        // The constructor has to take in the good text, since ReadRemote is called here only after
        // a bad one has been set.
        var settings = new ParentalGateSettings();
        foreach (var bad in new[] { "{", "null", "[1]", """{"SourceType":{"a":{},"A":{}}}""", """{"MenuType":{"Nope":"x"}}""" })
        {
            SetRemote(Setting, bad);
            settings.ReadRemote();
        }
        const ParentalGateSource Source = ParentalGateSource.Default;
        var limits = $"{settings.GetMaxCount()} {settings.GetSumMaxValue()}";
        Assert.Equal(expected, $"{settings.GetLogic(Source)} {settings.GetFullscreen(Source)} {limits}");
        // Five bad texts leave four errors, so at least one of them is passed over without an
        // error.
        Assert.Equal(4, Errors.Count());
    }

    [GameTheory]
    [InlineData(3)]
    [InlineData(10)]
    public void Sums_are_true_vary_and_stay_within_their_limit(int limit)
    {
        var results = new HashSet<int>();
        for (var i = 0; i < 200; i++, Step())
        {
            var sum = new ParentalGateSumProblem(2, limit);
            var sign = sum.Operation == ParentalGateSumProblemOperation.Addition ? 1 : -1;
            Assert.Equal(sum.FirstOperand + sign * sum.SecondOperand, sum.CorrectAnswer);
            Assert.All([sum.FirstOperand, sum.SecondOperand, .. sum.WrongAnswers], number => Assert.InRange(number, 1, limit));
            // The right answer and the wrong ones make exactly three different numbers, which is
            // why a limit below 3 could not work.
            Assert.Equal(3, sum.WrongAnswers.Append(sum.CorrectAnswer).Distinct().Count());
            results.Add(sum.CorrectAnswer);
        }
        // Over 200 problems there must be as many different answers as the limit: 3 for a limit of
        // 3, 10 for 10.
        Assert.Equal(limit, results.Count);
    }

    [GameFact]
    public void No_storm_of_taps_keys_and_scene_changes_opens_two_gates_or_a_link_or_leaves_anything_stuck()
    {
        Choose("Swipe");
        // The fixed seed repeats the same storm on each run. The moves draw from it too, so adding
        // or reordering one changes everything after it.
        var storm = new Random(7);
        for (var round = 0; round < 25; round++)
        {
            // Built anew each round, because the round ends by loading the scene again.
            Component[] targets =
                [Button<SupportButton>(-400), Button<OpenUIView>(400, open => open.modeUIView = VornAppUIViewMode.HelpView)];
            Action[] moves =
            [
                () => Hand.Tap(targets[storm.Next(2)]), () => Hand.Tap(targets[storm.Next(2)]), () => Hand.Type(Key.Escape),
                () => Hand.Tap(new Vector2(storm.Next(Display.Width), storm.Next(Display.Height))), () => Step(storm.Next(25)),
                () => Resources.Load<SceneObject>("UI/exitForm")!.Clone(State.uiContainer!.Transform),
                () => new ContactUsMenu().Show("contact_now_rabbit", _ => ParentalGate.GateService.CreateUIView(null), null),
            ];
            for (var move = 0; move < 20; move++)
            {
                // The first 12 moves come from the first five entries, taps, Escape and waits; the
                // last 8 may also open the exit form or the contact menu.
                moves[storm.Next(move < 12 ? 5 : moves.Length)]();
                Assert.Equal(State.isShowParentalGate ? 1 : 0, Scenes.FindAll<ParentalGateUIView>().Count);
            }
            Scenes.Load(0);
            Step(2);
            AssertNothingStuck();
        }
        // No link may open, as nobody solves the puzzle, and the close reports prove that gates
        // did come up during the storm.
        Assert.Empty(OpenedLinks);
        Assert.NotEmpty(Reports(CloseReport));
    }

    /// <summary>The arrow nearest to the way that the line goes on from the knob.</summary>
    private static Key ArrowAlong(ParentalGateShapeSwipe swipe)
    {
        var knob = (Vector2)swipe.Knob.Transform.LocalPosition;
        var points = Enumerable.Range(0, swipe.Shape.PositionCount).Select(i => (Vector2)swipe.Shape.GetPosition(i)).ToList();
        var (ahead, nearest) = (Vector2.Right, float.MaxValue);
        // Finds the segment closest to the knob by projecting the knob onto each one. Clamping
        // keeps the projected point between the segment's ends, and the small minimum avoids
        // dividing by zero where two points coincide.
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var way = points[i + 1] - points[i];
            var along = Math.Clamp(Vector2.Dot(knob - points[i], way) / MathF.Max(way.LengthSquared, 1e-6f), 0, 1);
            var distance = Vector2.Distance(knob, points[i] + (along * way));
            // On a tie the later segment wins, so a knob on a corner is led onwards: with points
            // (0,0), (10,0), (10,10) and the knob at (10,0), the result is Up and not Right.
            if (distance <= nearest)
                (ahead, nearest) = (way, distance);
        }

        return MathF.Abs(ahead.X) > MathF.Abs(ahead.Y) ? ahead.X > 0 ? Key.Right : Key.Left : ahead.Y > 0 ? Key.Up : Key.Down;
    }

    private static Vector2 OnScreen(ParentalGateShapeSwipe swipe, int point) =>
        Playtest.Hand.ScreenPoint(swipe.Transform.TransformPoint(swipe.Shape.GetPosition(point)));

    private void Choose(string puzzle, bool fullscreen = false) =>
        SetRemote(Setting,
            $$"""{"SourceType":{"Default":{"Type":"{{puzzle}}","Fullscreen":{{(fullscreen ? "true" : "false")}} } } }""");

    private void Open()
    {
        Assert.True(ParentalGate.GateService.CreateUIView(
            _ => outcomes.Add("success"), _ => outcomes.Add("reject"), _ => outcomes.Add("close")));
        Settle();
    }

    /// <summary>
    /// Relies on the open gate's own type, and returns after waiting long enough for the answer to
    /// be judged.
    /// </summary>
    private void Answer(bool rightly)
    {
        switch (Gate)
        {
            // Must stand before the number pad case, since this view is a number pad too, as the
            // cast in Type shows.
            case ParentalGateNumbersUIView numbers:
                var words = Enumerable.Range(0, 10).Select(ParentalGateNumbersUIView.WordFor).ToList();
                // Each part is a tag followed by a word, and the text after the first '>' is
                // looked up among the words for 0 to 9, where its index is the digit. Reversing
                // the digits makes the wrong answer.
                var digits = numbers.TaskText.Text.Split(", ").Select(tagged => words.IndexOf(tagged.Split('>')[1]));
                Type(string.Concat(rightly ? digits : digits.Reverse()));
                break;
            case ParentalGateNumberPadUIView:
                Type($"{Time.UtcNow.Year - (rightly ? 16 : 15)}");
                break;
            case ParentalGateSwipeUIView { SwipeController: var swipe }:
                Hand.Press(swipe.Knob.SceneObject);
                // A right answer visits each point up to the last, a wrong one lets go after point
                // 30. Gaps of more than 30 pixels get 20 as the second argument of MoveTo, shorter
                // ones 1.
                foreach (var point in Enumerable.Range(1, rightly ? swipe.Shape.PositionCount - 1 : 30))
                    Hand.MoveTo(OnScreen(swipe, point),
                        Vector2.Distance(OnScreen(swipe, point), OnScreen(swipe, point - 1)) > 30 ? 20 : 1);
                Hand.MoveTo(Input.PointerPosition + (rightly ? new Vector2(5, 0) : default));
                Hand.Release();
                break;
            default:
                AnswerSum(rightly);
                break;
        }
        StepSeconds(1.2f);
    }

    private void Type(string digits)
    {
        // The buttons are indexed by digit, so '7' - '0' taps button 7. No confirming tap follows;
        // the last digit is enough.
        foreach (var digit in digits)
            Hand.Tap(((ParentalGateNumberPadUIView)Gate!).NumberPad.numericButtons[digit - '0'].sceneObject);
    }
}
