/*
 * Opens each dialog by name on a device set as a television, presses the arrows its row asks for,
 * and leaves it to MenuReach to check that every button can be reached. Open picks the way of
 * opening from the words of the name, so a new row needs a name that one of its branches
 * understands.
 */
using Quil.ToolKit.Analytics.ATT.CoreMenuAtt;
using Quil.ToolKit.DateOfBirth;
using Quil.ToolKit.DateOfBirth.Inject;
using Quil.ToolKit.StandardMenus.ParentalGate.Service;
using Quil.ToolKit.StandardMenus.Shared;

namespace Glyphora.Tests.Menus;

/// <summary>On a television every button of every dialog lies on some road of arrow presses from where the dialog starts.</summary>
public class TelevisionReachTests : AgeGateTest
{
    [GameTheory]
    [InlineData("UI/exitForm")]
    [InlineData("UI/contactUsUIView (contact_now_rabbit)")]
    [InlineData("UI/shareUIView (share_panda)")]
    [InlineData("UI/rateUsUIView")]
    [InlineData("UI/rateUsUIView (yes_no_panda)")]
    [InlineData("UI/rateUsUIView (stars)")]
    [InlineData("UI/rateUsUIView (stars_ok)")]
    [InlineData("WelcomeParents")]
    // The consent window chooses nothing until the first arrow, and its links join in only then.
    [InlineData("ATTMenu", Key.Left)]
    [InlineData("date of birth")]
    [InlineData("Sum gate")]
    [InlineData("Numbers gate")]
    [InlineData("Age gate")]
    [InlineData("Swipe gate")]
    [InlineData("Sum gate fullscreen")]
    [InlineData("Swipe gate fullscreen")]
    public void Arrows_reach_every_button(string dialog, params Key[] keys)
    {
        Device.IsTelevision = true;
        Open(dialog);
        Settle();
        foreach (var key in keys)
        {
            Hand.Type(key);
            Settle();
        }

        MenuReach.AssertAllReachable(dialog);
    }

    private void Open(string dialog)
    {
        // The first matching branch wins. "date of birth" takes the first; "Sum gate fullscreen"
        // takes the second, with Sum as puzzle and one word left over; "ATTMenu" is a single word
        // without "UI/" and takes the third; "UI/exitForm" and the names with a design in brackets
        // fall to the last.
        switch (dialog.Split(' '))
        {
            case ["date", ..]:
                Services.Resolve<DateOfBirthDialogFactory>().OpenDialog(Privacy);
                break;
            case [var puzzle, "gate", .. var fullscreen]:
                // The blanks between the last braces are needed: without them the braces would run
                // into the pair that ends the inserted expression.
                SetRemote("vrk_sk_parentalGate",
                    $$"""{"SourceType":{"Default":{"Type":"{{puzzle}}","Fullscreen":{{(fullscreen is [] ? "false" : "true")}} } } }""");
                // The gate service is made anew after the setting is stored, so that this row's
                // puzzle is already there when it is built.
                ParentalGate.GateService = new ParentalGateService();
                Assert.True(ParentalGate.GateService.CreateUIView(null));
                break;
            case [_] when !dialog.StartsWith("UI/"):
                new MeshContainer().InstantiateView(Resources.Load<SceneObject>($"UI/{dialog}")!, new(), dialog);
                break;
            default:
                Resources.Load<SceneObject>(dialog)!.CloneAsView(Vector3.Zero);
                break;
        }
    }
}
