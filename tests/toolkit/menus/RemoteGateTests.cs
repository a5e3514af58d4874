/*
 * Sets one remote value that asks for the parental gate to go, then heads for the store by one of
 * three ways: the newer rate menu, its button, or the older view. Whichever way is taken, no link
 * may open before the sum is answered, and the log must say that the gate stays.
 */
using Quil.ToolKit.StandardMenus.RateApp;
using Quil.ToolKit.StandardMenus.RateApp.Legacy;
using Quil.ToolKit.StandardMenus.RateApp.RateApp;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.UI;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.UI.Buttons;

namespace Glyphora.Tests.Menus;

/// <summary>Whoever served the remote settings could open the store from a child's tap, with no puzzle before it.</summary>
public class RemoteGateTests : RatingTest
{
    /// <summary>
    /// The remote value has to be in place before the start, so the test calls Start itself.
    /// </summary>
    protected override bool StartsByItself => false;

    [GameTheory]
    [InlineData("vrk_rw_rateUs", """{"Settings":{"Parental":false}}""", "rate menu")]
    [InlineData("vrk_rw_pg", "0", "rate button")]
    [InlineData("vrk_rw_pg", "0", "older view")]
    public void No_remote_setting_takes_the_gate_away_from_the_store(string name, string value, string way)
    {
        Remote[name] = value;
        Start();
        RateAppBootstrap.Configure();
        switch (way)
        {
            case "rate menu":
                Assert.True(RateAppEngine.ForceShow());
                Settle();
                Tap(View<RateAppStandardUIView>().rateButton);
                break;
            case "rate button":
                Tap(Button<RateAppOpenButton>());
                break;
            default:
                ReviewRequestController.instance.RequestReview(null, force: false);
                Settle();
                Tap(View<RateUsOpenUrlButton>());
                break;
        }

        // This check must come before the answer; afterwards an open link would no longer show
        // whether the gate had held it back.
        Assert.Empty(OpenedLinks);
        AnswerSum(rightly: true);
        Assert.StartsWith(StoreLink, Assert.Single(OpenedLinks));
        Assert.Contains(Logged, line => line.Text.EndsWith("without the parental gate; it stays.", StringComparison.Ordinal));
    }
}
