/*
 * Plays the promotion from icon to store page against a local server, so that real requests,
 * broken replies and repeats are covered. OpenStorage starts the server and registers the example
 * files while the host is being created; a test may then replace single replies before Load
 * fetches them. Results are read from the opened links, the reports, the log and the server's own
 * list of requests.
 */
namespace Glyphora.Tests.Promotion;

public sealed class PromoOverHttpsTests : PromoTest
{
    /// <summary>
    /// Null until OpenStorage runs, which Dispose allows for.
    /// </summary>
    private LoopbackServer? server;

    public override void Dispose()
    {
        server?.Dispose();
        base.Dispose();
    }

    [GameFact]
    public void AnIconLeadsThroughTheGalleryAndTheGateToTheStore()
    {
        Assert.Equal(4, Load());
        // Icon 0 is moonhop's, so the gallery opens there and one step to the right reaches
        // splashy. The reports keep moonhop as appIcon throughout.
        Tap(PlaceIcon(0));
        StepSeconds(1.5f);
        Hand.Tap(Gallery.SceneObject.Descendant("Arrow_Right"));
        StepSeconds(1.5f);
        Hand.Tap(Gallery.SceneObject.Descendant("splashy").Descendant("button_open_app_link"));
        StepSeconds(1);
        Assert.Empty(OpenedLinks);

        AnswerSum(rightly: true);
        StepUntil(() => OpenedLinks.Count > 0);
        Assert.Contains("id=com.example.splashy&referrer=", Assert.Single(OpenedLinks));
        // Opening splashy's store page has moved it from second place to last.
        Assert.Equal(["moonhop", "puffpuff", "tinkle", "splashy"], Lists.ValidTags);

        // Pausing and resuming stands for the visit to the store, and produces the comeBackStore
        // report.
        Application.SetPaused(true);
        Application.SetPaused(false);
        Step(2);
        Assert.Equal(
            [
                "action=show tag=moonhop appIcon=moonhop", "action=show tag=splashy appIcon=moonhop", "action=touch tag=splashy",
                "action=request tag=splashy", "action=openStore tag=splashy", "action=comeBackStore tag=splashy",
            ],
            Reports("vrk_goo_cp_bannerScroll"));
        Assert.Empty(Errors);
    }

    [GameFact]
    public void ACutBundleIsFetchedAgainAndAMissingOneIsNot()
    {
        var icon = Directory.GetFiles(ExampleStorage, "*moonhop-ico*", SearchOption.AllDirectories).Single();
        // The icon's first reply breaks off and its second is whole, so two requests are expected
        // in all.
        server!.On(Path.GetFileName(icon), new(200, File.ReadAllBytes(icon), IsCut: true), new(200, File.ReadAllBytes(icon)));
        server.On("google-template-tinkle-banner-1-1-en.bundle", new LoopbackServer.Reply(404));
        Remote["vrk_cp_bundleRequestDelay"] = "1";

        Load();
        // Three icons and not four: without its banner, tinkle's icon is not counted.
        Await(() => Front.CountIconsForCurrentLanguage() == 3);
        // Extra time in which a wrongly repeated request for the missing banner would show up.
        StepSeconds(3);
        Assert.Equal(2, server.Requests.Count(request => request.Url.Contains("moonhop-ico")));
        Assert.Single(server.Requests, request => request.Url.Contains("tinkle-banner"));
        Assert.Contains(Logged, line => line.Text.Contains("moonhop-ico") && line.Text.Contains(": The response ended prematurely"));
    }

    protected override (string Url, IWebTransport Transport) OpenStorage()
    {
        server = new();
        // Files are served by bare name without their folder, so names must be unique across the
        // example storage.
        foreach (var file in Directory.GetFiles(ExampleStorage, "*", SearchOption.AllDirectories))
            server.On(Path.GetFileName(file), new LoopbackServer.Reply(200, File.ReadAllBytes(file)));

        return (server.Url, server.TrustingTransport());
    }
}
