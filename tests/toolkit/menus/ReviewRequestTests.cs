/*
 * Checks how requests for a rating pass the parental gate, what they report and which of them
 * count. The tests tap buttons or call the controllers, answer the sum or go back, and then
 * compare the opened links with the reports. The older controller is reached through its shared
 * instance, so its counters run on from one request to the next within a test.
 */
using Glyphora.Desktop;
using Quil.ToolKit.AdvertisementService.AdMob;
using Quil.ToolKit.StandardMenus.RateApp.Legacy;
using Quil.ToolKit.StandardMenus.RateApp.RateApp;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.UI.Buttons;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.UI.Widgets;
using Quil.ToolKit.StandardMenus.ShareMenu;
using Quil.ToolKit.StandardMenus.Widgets.Standard;
using static Quil.ToolKit.StandardMenus.RateApp.Legacy.ReviewRequestController;
namespace Glyphora.Tests.Menus;

public class ReviewRequestTests : RatingTest
{
    [GameFact]
    public void The_rate_button_reports_each_request_when_it_ends_with_its_own_outcome()
    {
        var button = Button<RateAppOpenButton>();
        Tap(button);
        // With the gate still open the request has not ended, so nothing may be reported yet.
        Assert.Empty(Reports("vrk_rw_rateAppButton"));
        AnswerSum(rightly: true);
        Tap(button);
        Back();

        // The right sum ends attempt 1 with True and the back key ends attempt 2 with False; only
        // the first opened a link.
        Assert.Equal(["result=True attempts=1 pg=True", "result=False attempts=2 pg=True"], Reports("vrk_rw_rateAppButton"));
        Assert.Single(OpenedLinks);
    }

    [GameFact]
    public void A_request_under_an_open_gate_ends_at_once_without_the_store()
    {
        var controller = new RateAppRequestController("standard");
        controller.RequestRateApp();
        controller.RequestRateApp();

        // The first request still waits at its gate and is silent. The second finds that gate open
        // and fails at once, with attempts=2 because both were counted.
        Assert.Equal(["result=False attempts=2 pg=True"], Reports("vrk_rw_rateAppButton"));
        Assert.Empty(OpenedLinks);
    }

    [GameTheory]
    [InlineData("APPpage", null)]
    [InlineData("https://example.com/rate", "https://example.com/rate")]
    public void The_review_button_opens_the_store_behind_the_gate(string remoteUrl, string? link)
    {
        SetRemote("vrk_rw_url", remoteUrl);
        Tap(Button<ReviewButton>());
        Assert.Empty(OpenedLinks);
        AnswerSum(rightly: true);

        // A null link stands for the fallback: "APPpage" is no address, so the app's own store
        // page opens, while the https address opens unchanged.
        Assert.Equal([link ?? StoreLink], OpenedLinks);
        Assert.Equal(link ?? ShareEngine.Link, StorePage.ToWebLink(OpenedLinks[0]));
        Assert.Equal(["result=StoreOpened shows=1 requests=1 max=2 isRated=True forced=True"], Reports("vrk_rw_request"));
        // The older controller stores its rating as 1 under its own key, and the newer preferences
        // must still answer that nothing was rated.
        Assert.Equal((1, false), (Prefs.GetInt("vrk/rw/IsRated"), new RateAppPreferences().IsRated));
    }

    [GameTheory]
    [InlineData(true, RequestResult.IsRated)]
    [InlineData(false, RequestResult.TooManyCalls)]
    public void The_older_view_shows_until_it_is_rated_or_used_up(bool rates, RequestResult last)
    {
        List<bool> heard = [];
        Assert.Equal(RequestResult.Showed, Request(heard.Add));
        Tap(View<RateUsOpenUrlButton>());
        Back();
        // Back closed only the gate, so the view below it is still there and needs its own close
        // button.
        Tap(View<CloseUIViewWithDelay>());
        Assert.Equal(["result=False attempts=1 pg=True"], Reports("vrk_rw_btn"));

        Request(heard.Add);
        if (rates)
        {
            Tap(View<RateUsOpenUrlButton>());
            AnswerSum(rightly: true);
        }
        else
        {
            Back();
        }

        Assert.Equal([false, rates], heard);
        // Two shows use up the limit, so a third request gets TooManyCalls; after a rating the
        // answer is IsRated instead.
        Assert.Equal(last, Request(heard.Add));
        AssertNothingStuck();
    }

    [GameFact]
    public void Offline_only_a_forced_request_opens_the_store_and_it_counts_for_nothing()
    {
        Reachability = NetworkReachability.NotReachable;
        var controller = ReviewRequestController.instance;
        Assert.Equal(RequestResult.NoConnection, Request(null));
        Assert.Equal(RequestResult.StoreOpened, controller.RequestReview(null, force: true));
        // One link, two requests, no shows, not rated: the forced request opened the store but
        // left no rating behind.
        Assert.Equal((1, 2, 0, false), (OpenedLinks.Count, controller.RequestCount, controller.ShowsCount, controller.IsRated));
    }

    private RequestResult Request(Action<bool>? callback)
    {
        var result = ReviewRequestController.instance.RequestReview(callback, force: false);
        Settle();
        return result;
    }
}
