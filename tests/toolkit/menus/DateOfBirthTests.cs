/*
 * Tests the dialog that asks for a birth year on a wheel turned by arrows, finger, keys or
 * gamepad. Open gets a dialog from the factory and counts its OnClose in closings; the outcome is
 * read from the wheel, the stored year and the analytics reports. The wheel starts on an empty
 * entry, with 2013 to its left and 2012 to its right unless a remote setting moves it. That
 * setting must be in place before Open, as the tests do.
 */
using Glyphora.Playtest;
using Quil.ToolKit.DateOfBirth;
using Quil.ToolKit.DateOfBirth.Inject;
using Quil.ToolKit.Preferences.Local;

namespace Glyphora.Tests.Menus;

public class DateOfBirthTests : AgeGateTest
{
    private const string Setting = "vrk_pu_AgeRequest";

    /// <summary>
    /// Adds up over all dialogs a test opens, not just the latest.
    /// </summary>
    private int closings;

    private static int StoredYear => LocalPrefs.GetInt(DateOfBirthDialog.UserBirthYearKey, -1);

    [GameFact]
    public void A_year_is_chosen_with_the_arrows_stored_and_never_asked_for_again()
    {
        var dialog = Open();
        Assert.False(dialog.CloseButton.SceneObject.ActiveSelf);
        // Neither OK without a year nor Back closes the dialog.
        Tap(dialog.OkButton);
        Back();
        Assert.Equal(0, closings);

        Turn(dialog.RightArrow);
        Assert.Equal(2012, dialog.DateSelector.SelectedYear);
        // Leads to 2013, not back to the empty entry.
        Turn(dialog.LeftArrow);
        Tap(dialog.OkButton);
        Assert.Equal((2013, 13, 1), (StoredYear, dialog.DateSelector.SelectedAge, closings));

        // With a year stored, a new dialog closes by itself: closings rises to 2, though its own
        // wheel reports no age. Open runs before closings is read.
        Assert.Equal((0, 2), (Open().DateSelector.SelectedAge, closings));
        Assert.Single(Reports("vrk_pu_openAgeRequest"));
        Assert.Equal(["age=13"], Reports("vrk_pu_closeAgeRequest"));
        AssertNothingStuck();
    }

    /// <remarks>Sideways from one arrow leads to the other, over the OK button, which lies nearer.</remarks>
    [GameFact]
    public void A_year_can_be_given_with_a_gamepad()
    {
        Device.IsTelevision = true;
        Open();
        // Left arrow twice gives 2013 and then 2014, the right arrow goes back to 2013, and down
        // reaches OK.
        Key[] keys = [Key.PadLeft, Key.PadConfirm, Key.PadConfirm, Key.PadRight, Key.PadConfirm, Key.PadDown, Key.PadConfirm];
        foreach (var key in keys)
        {
            Hand.Type(key);
            StepSeconds(1);
        }

        Assert.Equal((2013, 1), (StoredYear, closings));
    }

    [GameTheory]
    [InlineData(Key.Down, Key.Enter)]
    [InlineData(Key.PadDown, Key.PadConfirm)]
    public void From_the_arrow_down_leads_to_the_ok_button(params Key[] keys)
    {
        Device.IsTelevision = true;
        Open();
        Hand.Type(Key.PadLeft);
        StepSeconds(1);
        Hand.Type(Key.PadConfirm);
        StepSeconds(1);
        foreach (var key in keys)
        {
            Hand.Type(key);
            StepSeconds(1);
        }

        Assert.Equal(1, closings);
    }

    [GameFact]
    public void The_wheel_follows_a_finger_and_coasts_after_a_flick()
    {
        var dialog = Open();
        var (wheel, middle) = (dialog.DateSelector, Hand.ScreenPoint(dialog.SwipeArea.SceneObject));
        // The distance on screen from one entry to the next, so the drag below covers two entries:
        // from empty past 2013 to 2014.
        var entry = new Vector2(wheel.EvaluateSpline(1).X * wheel.UiScale, 0);
        Hand.Press(middle - entry);
        Hand.MoveTo(middle + entry, 30);
        Settle();
        Assert.Equal((2014, false), (wheel.SelectedYear, wheel.CanSelect));

        Hand.Release();
        Settle();
        // The finger had come to rest before letting go, so the wheel stays where it is.
        Assert.Equal((2014, true), (wheel.SelectedYear, wheel.CanSelect));

        Hand.Drag(middle + entry, middle - entry, 8);
        Assert.False(wheel.CanSelect);
        StepUntil(() => wheel.CanSelect);
        // The drag alone would end at 2012; a year of 2008 or earlier shows that the wheel coasted
        // on.
        Assert.InRange(wheel.SelectedYear, 1990, 2008);
    }

    /// <summary>
    /// The right arrow gives 2026 less the default age: 5 leads to 2021, with 2022 on the left.
    /// Ages of 0, below 0 or too large put the empty entry at the seam between 1900 and 2026.
    /// </summary>
    [GameTheory]
    [InlineData(0, 1900, 2026)]
    [InlineData(int.MinValue, 1900, 2026)]
    [InlineData(500, 1900, 2026)]
    [InlineData(5, 2022, 2021)]
    public void The_wheel_is_a_circle_that_reaches_the_build_year_whatever_the_clock_says(int defaultAge, int left, int right)
    {
        Clock.Origin = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The spaces between the closing braces are needed, since two in a row would be read as
        // the end of an interpolation.
        SetRemote(Setting, $$"""{"Settings":{"DefaultAge":{{defaultAge}} } }""");
        var dialog = Open();
        Turn(dialog.LeftArrow);
        Assert.Equal(left, dialog.DateSelector.SelectedYear);
        Turn(dialog.RightArrow);
        Assert.Equal(right, dialog.DateSelector.SelectedYear);
    }

    [GameFact]
    public void A_year_given_after_midnight_on_new_years_eve_is_counted_in_the_new_year()
    {
        Clock.Origin = new DateTime(2026, 12, 31, 23, 59, 30, DateTimeKind.Utc);
        var dialog = Open();
        Turn(dialog.RightArrow);
        Turn(dialog.LeftArrow);
        StepSeconds(60);
        Tap(dialog.OkButton);
        // The age is worked out when OK is tapped, by then in 2027: 2027 - 2013 = 14.
        Assert.Equal((2013, 14), (StoredYear, DateOfBirthDialog.StoredAge));
        Assert.Equal(["age=14"], Reports("vrk_pu_closeAgeRequest"));
    }

    [GameTheory]
    [InlineData("""{"Exit":true}""", 3)]
    [InlineData("""{"Exit":true,"MaxCount":1}""", 1)]
    [InlineData("""{"Shutdown":true}""", 0)]
    public void Closing_gives_no_age_and_uses_up_a_showing(string settings, int showings)
    {
        SetRemote(Setting, $$"""{"Settings":{{settings}} }""");
        for (var launch = 0; launch < 4; launch++)
        {
            var dialog = Open();
            // Once showings are used up, or with Shutdown, the dialog has already gone after Open,
            // but its OnClose was still raised; hence 4 closings for 4 rounds.
            if (!dialog.IsDestroyed)
            {
                Turn(dialog.RightArrow);
                Tap(dialog.CloseButton);
            }

            Assert.Equal(0, dialog.DateSelector.SelectedAge);
        }

        Assert.Equal((4, -1), (closings, StoredYear));
        Assert.Equal(Enumerable.Repeat("age=null", showings), Reports("vrk_pu_closeAgeRequest"));
    }

    [GameFact]
    public void The_privacy_link_opens_only_behind_the_gate_which_covers_the_dialog()
    {
        var dialog = Open();
        Tap(dialog.PrivacyButton);
        // The gate lies over the arrow, so this tap doesn't reach the wheel.
        Turn(dialog.LeftArrow);
        Assert.Equal((DateSelector.NoYear, 0), (dialog.DateSelector.SelectedYear, OpenedLinks.Count));

        Tap(dialog.PrivacyButton);
        AnswerSum(rightly: true);
        Assert.Equal([Privacy], OpenedLinks);
        Assert.Equal(0, closings);
    }

    private DateOfBirthDialog Open()
    {
        var dialog = Services.Resolve<DateOfBirthDialogFactory>().OpenDialog(Privacy);
        // Subscribes only after OpenDialog has returned, so a dialog that closes by itself must
        // raise OnClose later than that to be counted.
        dialog.OnClose += () => closings++;
        Settle();
        return dialog;
    }
}
