/*
 * Drives the visible side of promotions, the icons, the gallery and the full advertisements,
 * through taps, drags and keys. Tests call Load first, since icons and banners are built from
 * fetched bundles, and then step game time so that movements can finish before anything is
 * checked. Results come from the gallery's current tag and item count, the analytics reports and
 * the global view flags. The last test instead plays two complete tours that share a data folder.
 */
using Quil.ToolKit.CrossPromotion.Settings.Scripts;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;

namespace Glyphora.Tests.Promotion;

public sealed class PromoViewTests : PromoTest
{
    [GameFact]
    public void AnIconIsReportedOnceItHasBeenSeenAndNotAgainWhenRebuilt()
    {
        Load();
        var icon = PlaceIcon(0);
        icon.SetMovementType(PromoSettings.IconMovementType.Dynamic);
        // At a height of 900 the icon is out of view, so two seconds pass without a report; at 700
        // it is seen.
        icon.SetPosition(new(0, 900, 0), isLocal: false);
        StepSeconds(2);
        Assert.Empty(Reports("vrk_goo_cp_icon"));

        icon.SetPosition(new(0, 700, 0), isLocal: false);
        StepSeconds(2);
        // The rebuilt icon is a new copy in the same place. The single expected report shows that
        // the memory of having been seen outlives the copy.
        icon.DestroyThisCopy();
        Step();
        PlaceIcon(0);
        StepSeconds(2);
        Assert.Equal(["action=visible tag=moonhop position=1 category="], Reports("vrk_goo_cp_icon"));
    }

    [GameFact]
    public void AScriptedBackgroundMovesItsBanner()
    {
        Load();
        // Called this way the gallery holds one item only, as the count below confirms.
        Assert.True(Front.ShowCrossPromoGallery("splashy", VornAppUILang.en, true));
        Step(2);
        Assert.Equal(1, Gallery.ItemsCount);
        var hero = Gallery.SceneObject.Descendant("Banner").Descendant("Hero").Transform;

        // Nothing here touches the banner, so only the script inside its bundle can lift the hero
        // above 20.
        StepUntil(() => hero.LocalPosition.Y > 20);
        Hand.Tap(Corner with { Y = 5 });
        StepUntil(() => Gallery.ItemsCount == 0);
        Assert.Empty(Errors);
    }

    [GameFact]
    public void KeysTurnTheGalleryPressItsBannerAndBackOutOfGateAndGallery()
    {
        Device.IsTelevision = true;
        Load();
        Front.ShowCrossPromoGallery("splashy");
        var activated = new List<string?>();
        Gallery.OnItemActivated += (_, _) => activated.Add(Gallery.CurrentTag);
        StepSeconds(1);
        // From splashy, Right leads to puffpuff, PadRight to tinkle and Left back to puffpuff,
        // which PadConfirm activates. That raises the gate, so the first Escape closes the gate
        // and the second the gallery.
        foreach (var key in new[] { Key.Right, Key.PadRight, Key.Left, Key.PadConfirm, Key.Escape, Key.Escape })
        {
            Hand.Type(key);
            StepSeconds(1);
        }

        Assert.Equal(["puffpuff"], activated);
        Assert.Equal(0, Gallery.ItemsCount);
    }

    [GameFact]
    public void OnATelevisionArrowsReachEveryButtonOfTheGallery()
    {
        Device.IsTelevision = true;
        Load();
        Front.ShowCrossPromoGallery("splashy");
        StepSeconds(1);
        MenuReach.AssertAllReachable("gallery");
    }

    [GameFact]
    public void ADragReportsOnlyTheBannerThatComesIntoView()
    {
        Load();
        Front.ShowCrossPromoGallery("splashy");
        StepSeconds(1);
        // Opening the gallery reports its first banner too; clearing the events leaves only what
        // the drag causes.
        Analytics.Events.Clear();
        var middle = new Vector2(Display.Width, Display.Height) * 0.6f;
        // The pointer goes left from 60% to 30% of the width, which brings in the next banner,
        // puffpuff. The appIcon stays splashy, with which the gallery was opened.
        Hand.Drag(middle, middle with { X = Display.Width * 0.3f });
        StepSeconds(1);

        Assert.Equal(["action=show tag=puffpuff appIcon=splashy"], Reports("vrk_goo_cp_bannerScroll"));
    }

    [GameFact]
    public void IconsOnBackdropsScrollTheGalleryWhichThenMovesByItself()
    {
        Load();
        // Set before the gallery is opened, because its items are built then.
        Gallery.Options.IconBackdropName = "Card";
        Front.ShowCrossPromoGallery("moonhop");
        StepSeconds(1);
        var item = Gallery.SceneObject.Descendant("tinkle");
        Assert.True(item.Descendant("Widget").Transform.Position.Z <= item.Transform.Position.Z, "the backdrop behind its item");

        Hand.Tap(item.Descendant("Widget"));
        // The times matter: six seconds after the tap the gallery must still rest on tinkle, and
        // within three more it must have moved on by itself, wrapping from the last app to the
        // first.
        StepSeconds(6);
        Assert.Equal("tinkle", Gallery.CurrentTag);

        StepSeconds(3);
        Assert.Equal("moonhop", Gallery.CurrentTag);
    }

    [GameFact]
    public void WithoutAnEndlessStripTheRowStopsAtTheLastAppThatHasJoined()
    {
        Load();
        Gallery.Options.UseInfiniteScroll = false;
        // Without its banner tinkle does not join the row, so puffpuff becomes the last item.
        Front.SceneObject.Descendant(StringUtils.GetBannerObjName("tinkle", Front.CurrentLanguage)).Destroy();
        Step();
        Front.ShowCrossPromoGallery("moonhop");
        StepSeconds(1);
        var last = Gallery.SceneObject.Descendant("puffpuff").Descendant("Icon");
        Hand.Tap(last);
        StepSeconds(3);
        var rest = Glyphora.Playtest.Hand.ScreenPoint(last);

        Hand.Press(rest);
        Hand.MoveTo(rest with { X = 0 }, 20);
        // Measured while the button is still held, so the row must refuse to follow the pointer,
        // and not merely spring back after the release.
        Assert.Equal(rest.X, Glyphora.Playtest.Hand.ScreenPoint(last).X, 1);
        Hand.Release();
        StepSeconds(2);
        Assert.Equal("puffpuff", Gallery.CurrentTag);
    }

    [GameFact]
    public void ClosingIsAnnouncedEvenWhenClosedButAFailedOpeningOnlyWhenItReplacedAGallery()
    {
        Load();
        var heard = new List<string>();
        foreach (var message in new[] { AMEvents.closeUIView, AMEvents.afterCloseUIView })
            Messenger.Subscribe<VornAppUIViewMode>(message, _ => heard.Add(message));

        // With no gallery open, a failed advertisement has nothing to close and announces nothing.
        Assert.False(Front.ShowCrossPromoAd("unknown"));
        Assert.Empty(heard);
        Front.ShowCrossPromoGallery("splashy");
        Gallery.Close();
        Gallery.Close();
        // Each Close sends its pair of messages, the second one too although nothing is open any
        // more.
        Assert.Equal([AMEvents.closeUIView, AMEvents.afterCloseUIView, AMEvents.closeUIView, AMEvents.afterCloseUIView], heard);

        // The advertisement that failed was never shown, so its closing is not reported; the gallery's is.
        Front.ShowCrossPromoGallery("splashy");
        Assert.False(Front.ShowCrossPromoAd("unknown"));
        // Four messages from before and one pair for the replaced gallery make six; a pair for the
        // advertisement as well would make eight.
        Assert.Equal(6, heard.Count);
        Assert.Empty(Reports("vrk_goo_cp_bannerAds"));
        Assert.False(State.isShowUIView);
    }

    [GameFact]
    public void AdvertisementsTakeTurnsAndAFailedOneClosesTheGallery()
    {
        Load();
        // The query is lazy: the advertisements are shown one after another only when ToList runs
        // below. It must be enumerated just once, since every pass would show five more.
        var shown = Enumerable.Range(0, 5).Select(_ => Front.ShowCrossPromoAd() ? Gallery.BundleInfos.Single().AppTag : null);
        Assert.Equal([.. Apps, Apps[0]], shown.ToList());

        // The fifth advertisement is still open here, so this failure has to close it and give the
        // gestures back.
        Assert.False(Front.ShowCrossPromoAd("unknown"));
        Assert.False(State.isShowUIView);
        Assert.True(Gestures.Enabled);
    }

    /// <summary>The second run shows its icon on the carousel, from the bundles that the first run left.</summary>
    [Fact]
    public void TheExampleIsToured_AndASecondRunUsesTheCache()
    {
        // Both tours use this folder, which is how the second finds the bundles of the first.
        var data = Directory.CreateTempSubdirectory("glyphora-promo-");
        try
        {
            Playtests.Pass(Tour("online.json"));
            var downloads = Downloads();
            Playtests.Pass(Tour("carousel.json"));

            // The log of the first run is kept, so an unchanged count means that the second run
            // downloaded nothing.
            Assert.Equal((8, 8), (downloads, Downloads()));
        }
        finally
        {
            data.Delete(recursive: true);
        }

        string Tour(string services) =>
            $"screens --only promotion --services \"{Path.Combine(AppContext.BaseDirectory, "../../../../examples/services", services)}\""
            + $" --data-dir \"{data.FullName}\"";

        int Downloads() =>
            File.ReadLines(Path.Combine(data.FullName, "analytics.jsonl")).Count(line => line.Contains("downloadSpeed"));
    }
}
