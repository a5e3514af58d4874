/*
 * Checks that broken or ill-meant promotion data, and storage that fails in unexpected ways,
 * cannot disturb the game around it. The tests prepare the files that the promotion service
 * delivers, announce a new version through remote settings and wait until it has been handled.
 * They then look at what the game kept, logged, reported or opened. Storage failures come from a
 * wrapper around the host's storage, which refuses the path held in one field. The order matters:
 * a good state is usually set up first, so that a bad update has something to damage.
 */
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Lists;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.Enums;
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Scenario;
using Quil.ToolKit.Scenario.TextWithFields;

namespace Glyphora.Tests.Promotion;

public sealed class HostilePromoTests : PromoTest
{
    /// <summary>
    /// The storage compares paths with this field at the time of a call, so a test can let the
    /// setup succeed and name the path afterwards. While it is null, nothing is refused.
    /// </summary>
    private string? unreadable;

    [GameFact]
    public void ACacheThatCannotBeReadGivesWayToTheBuiltInCopy()
    {
        Announce();
        // The lists have been cached by now, so the null below comes from the refusal and not from
        // a missing file.
        unreadable = Lists.LocalUri;

        Assert.Null(Quil.ToolKit.CrossPromotion.Lists.State.CreateFromFile(Lists.LocalUri));
        // Version 0 is the built-in copy; the lists that other tests fetch carry version 1.
        Assert.Equal(0, Quil.ToolKit.CrossPromotion.Lists.State.CreateInstanceFromSavedData().CodeVersion);
    }

    [GameFact]
    public void ACachedBundleThatCannotBeDeletedIsReportedAndStopsNothing()
    {
        // The folder really exists, so deletion gets as far as the refusal.
        var folder = Path.Combine(BundleCache.Folder, "google-template-someapp-ico-5-2-en");
        Directory.CreateDirectory(folder);
        unreadable = folder;

        CrossBundleManager.DeleteCachedBundles();

        Assert.Contains(Logged, line => line.Text.Contains("Failed to delete cp bundles"));
        // A failure must not be followed by the message of success.
        Assert.DoesNotContain(Logged, line => line.Text.Contains("Finished deleting"));
    }

    [GameFact]
    public void ABundleThatCannotBeUnpackedIsSaidToBeUnreadable()
    {
        Announce();
        // The file is replaced after the announcement, so the download itself works and the
        // failure comes from unpacking.
        File.WriteAllText(Stored("tinkle-ico"), "not a bundle");
        Front.LoadPromoForCurrentLanguage();
        Await(() => !Front.ArePromosDownloadingForCurrentLanguage());

        var said = Assert.Single(Logged, line => line.Text.Contains("tinkle-ico") && line.Text.Contains("could not be read")).Text;
        // The pattern asks for a reason between the two fixed parts: a capital letter, at least
        // one more character and a full stop. An empty reason would fail.
        Assert.Matches("could not be read: [A-Z][^.]+\\. Url = ", said);
        // The transfer was fine, but naming its status would hide what went wrong with the
        // content.
        Assert.DoesNotContain(Logged, line => line.Text.Contains("200Ok"));
    }

    [GameTheory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{ \"priorities\": [{ \"userType\": 0, \"lang")]
    [InlineData("{ \"priorities\": [null] }")]
    public void BadListsLeaveTheGoodOnesInPlace(string text)
    {
        Announce();
        var saved = File.ReadAllText(Lists.LocalUri);
        // The bad text is stored under the name of version 2, so version 1 stays intact and the
        // update really has something to fetch.
        File.WriteAllText(Stored("crosspromostate").Replace("-3-1.json", "-3-2.json"), text);
        SetRemote("vrk_cp_configVersion", "2");
        new StateUpdater().Run();
        // Without waiting for the reported failure, the comparison could pass simply because the
        // download had not finished.
        Await(() => Reports("vrk_goo_cp_loadingConfig").Any(report => report.Contains("stage=configFailure")));

        // The cached file must be unchanged to the letter, and the lists in memory must still give
        // the same tags.
        Assert.Equal(saved, File.ReadAllText(Lists.LocalUri));
        Assert.Equal(Apps, Lists.ValidTags);
    }

    [GameTheory]
    [InlineData("ai", "appsidentifiersstate-2", "{ \"_codeVersion\": 2 }")]
    [InlineData("ai", "appsidentifiersstate-2", "{ \"_codeVersion\": 2, \"_identifiers\": null }")]
    [InlineData("ac", "appscountriesstate-1", "{ \"_codeVersion\": 2 }")]
    public void ACatalogueWithoutItsListLeavesTheGoodOneInPlace(string topic, string file, string text)
    {
        var cached = Path.Combine(DataFolder, "svc-dynamic-links", file + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        // A good catalogue is put into the cache before start-up, so the game has something to
        // lose when the update arrives.
        File.Copy(Stored(file), cached);
        var saved = File.ReadAllText(cached);
        Quil.ToolKit.Preferences.Local.LocalPrefs.SetInt("vrk_all_ai_formatIteration", 2);
        File.WriteAllText(Stored(file), text);
        (Remote["vrk_ai_configVersion"], Remote["vrk_ac_configVersion"]) = ("1", "1");
        // Both topics were set to version 1, and just the one under test is raised to 2, so the
        // other is unaffected by the bad text.
        SetRemote($"vrk_{topic}_configVersion", "2");
        Step(StartUpFrames);
        // The wait ends at the log line about the answer, whichever of the two wordings the topic
        // uses.
        Await(() => Logged.Any(line => line.Text.Contains("server response") || line.Text.Contains("from server")));

        Assert.Equal(saved, File.ReadAllText(cached));
        // Both catalogues are checked in all cases, so damage done by one topic to the other would
        // show as well.
        Assert.Equal(5, AppsIdentifiersContoller.instance.GetAppIdentifiers().Count);
        Assert.True(AppsCountriesController.instance.state.apps.ContainsKey("splashy"));
    }

    [GameFact]
    public void ListsThatArriveBeforeTheirAppsKeepTheirWeights()
    {
        SetRemote("vrk_ai_configVersion", "1");
        SetRemote("vrk_cp_configVersion", "1");
        Await(() => Lists.CodeVersion == 1 && AppsIdentifiersContoller.instance.state.CodeVersion == 1);
        // The lists are there, but the table of bundles is not, so no icon can be offered yet.
        Assert.Equal(0, Front.CountIconsForCurrentLanguage());

        // The bundles come last and the lists are not fetched again, so the tags have to follow
        // from what was kept while none of them could be shown.
        StateProvider.Bundles = Bundles.CreateFromFile(Stored("crosspromobundles"))!;
        Assert.Equal(Apps, Lists.ValidTags);
    }

    [GameTheory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void AnInstanceThatCannotBeMadeHoldsNothingUp(bool fails, int icons)
    {
        // The factory runs when the marker is first asked for, so its exception is thrown in the
        // middle of loading.
        Resources.Register<SceneObject>(
            CrossBundleManager.MarkerPath, () => fails ? throw new InvalidDataException("broken") : Template.Create("mark"));
        Remote["test_vrk_cp_showBundleStorage"] = "OVH_inval_Quil=#ff0000";

        // The failing marker leaves no icons, but Load still has to come back instead of waiting
        // or throwing.
        Assert.Equal(icons, Load());
        Assert.DoesNotContain(
            Front.CrossItemLoader.EnumerateBanners(CrossManager.CrossPromoName)
                .SelectMany(banner => banner.SceneObject.GetAllInChildren<Transform>(includeInactive: true)),
            part => part.SceneObject.Name == CrossBundleManager.MarkerObjName);
    }

    [GameFact]
    public void ABundleCodeCannotLeaveItsFolder()
    {
        var table = Stored("crosspromobundles");
        // The altered code would lead two folders up if it were joined to the cache's path.
        File.WriteAllText(table, File.ReadAllText(table).Replace("\"1-2\"", "\"../../x-2\""));

        // The promo with the altered code drops out and the other three still load; the report
        // must not repeat the code either.
        Assert.Equal(3, Load());
        Assert.DoesNotContain(Reports("vrk_goo_cp_loadingBundles"), report => report.Contains(".."));
    }

    [GameFact]
    public void APackageIdCannotAddToTheLink()
    {
        var catalogue = Stored("appsidentifiers");
        // Put into a link as it stands, this id would end its own parameter and begin a second one
        // named url.
        File.WriteAllText(catalogue, File.ReadAllText(catalogue).Replace("com.example.tinkle", "x&url=evil"));
        Announce();

        // The gate is said to have been shown already, so it cannot be the reason why the app is
        // not opened.
        Assert.False(Front.AppStoreProxy.OpenApp("tinkle", "event", VornAppReferalsSource.Cross, showedParentalGateBefore: true));
        Assert.Empty(OpenedLinks);
    }

    [GameFact]
    public void ScriptsAndClipsReachNothingOutsideTheirPromo()
    {
        var outsider = new SceneObject("Outsider");
        var template = Template.Create("moonhop");
        var control = template.Child("CTRL");
        var witness = control.Child("Witness");
        var clip = new ClipBuilder("intro", 0.1f).Event(0.05f, "Touch").Build();
        control.Child("BANNER_CTRL").With<ClipPlayer>(player => player.Clips = [clip]);
        // The script tries out one reach beyond its promo after another: game speed, events,
        // global variables, other objects, saved paintings and input. Its last command hides the
        // Witness inside its own promo, which it is allowed to do.
        control.Child("Script").With<ScenarioPlayer>(player => player.SourceCode = ScriptCompiler.Compile(
            "hostile",
            "timescale 0.5\n! Heard\n[stolen] := 1\nsetactive 0 `Outsider`\ndestroy `Outsider`\nclear_tmp_saves\n"
            + "setmousebtn 0 1\nsetactive 0 `../Witness`"));
        File.WriteAllBytes(Stored("moonhop-banner"), new BundleWriter().Add("moonhop", template).ToBytes());
        // Listening starts before the promo loads, because an event sent earlier would go
        // unnoticed.
        var heard = Listen("Heard");
        // A speed other than the usual 1 shows both a change to 0.5 and a reset.
        Time.Scale = 2;

        // A painting in progress, which a script of the game's own would throw away.
        Announce();
        var painting = Path.Combine(DataFolder, ContourDrawable.SavePath_Temporary, "Letters", "L.painting");
        Directory.CreateDirectory(Path.GetDirectoryName(painting)!);
        File.WriteAllBytes(painting, [1]);
        Load();
        Assert.True(File.Exists(painting));
        Assert.False(InputMT.GetMouseButton(0));
        var loaded = Front.CrossItemLoader.EnumerateBanners(CrossManager.CrossPromoName).First().SceneObject;
        // Hiding the Witness is the last command, so this proves that the script ran to its end.
        // Without it, the checks around it would also pass for a script that was never started.
        Assert.False(loaded.Descendant(witness.Name).ActiveSelf);
        Assert.True(outsider is { IsDestroyed: false, ActiveSelf: true });
        Assert.Equal(2, Time.Scale);
        Assert.Empty(heard);
        Assert.DoesNotContain("[stolen]", ScenarioPlayer.GlobalVars.Keys);
        // The clip was built with one event, so an empty list means that loading removed it before
        // it could call anything.
        Assert.Empty(loaded.GetInChildren<ClipPlayer>(includeInactive: true)!.Clips[0].Events);
    }

    /// <summary>
    /// Keeps the base host and replaces its storage alone. The condition reads the field anew for
    /// each call instead of fixing its value here.
    /// </summary>
    protected override Host CreateHost()
    {
        var host = base.CreateHost();
        return host with { Storage = new RefusingStorage(host.Storage, path => path == unreadable) };
    }

    /// <summary>A storage that breaks its promise of failing only with an <see cref="IOException"/>.</summary>
    private sealed class RefusingStorage(IStorage inner, Func<string, bool> refuses) : StorageOver(inner)
    {
        /// <summary>
        /// UnauthorizedAccessException does not derive from IOException, so a caller that catches
        /// just the latter lets it through.
        /// </summary>
        public override Stream OpenRead(string path) =>
            refuses(path) ? throw new UnauthorizedAccessException(path) : base.OpenRead(path);

        /// <summary>
        /// The path has to match exactly: refusing a folder does not refuse the files within it.
        /// The check comes before the deletion, so a refused folder stays whole.
        /// </summary>
        public override void DeleteFolder(string path)
        {
            if (refuses(path))
                throw new UnauthorizedAccessException(path);

            base.DeleteFolder(path);
        }
    }
}
