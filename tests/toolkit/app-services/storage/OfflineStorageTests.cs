/*
 * Tests downloads and service choice on the plain toolkit base, with no storage opened, so a
 * request fails with response code 0. Request builds the same bundle request for both download
 * tests, which then advance game time and look at the progress object. Start-up frames are not run
 * automatically, so the last test can place its settings first.
 */
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.StorageServices.Data;
using Quil.ToolKit.StorageServices.FileStorage;
using Quil.ToolKit.StorageServices.RestClient.Http;
using static Quil.ToolKit.StorageServices.FileStorage.FileLoader;

namespace Glyphora.Tests.Storage;

public class OfflineStorageTests : ToolkitTest
{
    protected override bool RunsStartUp => false;

    [GameFact]
    public void EachRetryWaitsForItsDelay()
    {
        var events = new List<(string Name, float At)>();
        var download = new DownloadingProgress(Request(), new BundleVersion(), Request, attempts: 3, delay: 2);
        download.OnRetry += _ => events.Add(("retry", MathF.Round(Time.Now)));
        download.OnComplited += _ => events.Add(("done", MathF.Round(Time.Now)));
        StepSeconds(8);

        // A failure raises the retry event at once and the two-second wait follows it. Three
        // attempts thus fail at 0, 2 and 4 seconds, and the last one raises done instead.
        Assert.Equal([("retry", 0), ("retry", 2), ("done", 4)], events);
        Assert.Equal((0, 0), ((int)download.responseCode, download.ConnectionQuality));
        Assert.Equal(4, download.TimePastInSeconds, 0.3f);
    }

    [GameFact]
    public void AStoppedDownloadIsSilentAndOneWithoutANewRequestEnds()
    {
        var stopped = new DownloadingProgress(Request(), new BundleVersion(), Request, attempts: 3);
        // When the function for new requests returns null there is nothing to retry with, so this
        // download ends after one attempt although three are allowed.
        var stranded = new DownloadingProgress(Request(), new BundleVersion(), () => null, attempts: 3);
        stopped.StopAndDispose();
        Step(20);

        // Stopping comes before the first frame, and a stopped download never counts as done.
        Assert.Equal((false, 0), (stopped.isDone, stopped.AttemptsPast));
        Assert.Equal((true, 1), (stranded.isDone, stranded.AttemptsPast));
    }

    [GameTheory]
    [InlineData("1", 1)]
    [InlineData("7", 0)]
    public void OnlyAKnownRemoteChoiceOfServiceReplacesTheStoredOne(string remote, int stored)
    {
        // The stored choice and the remote one must both be set before the frames that compare
        // them. A remote 1 replaces the stored 0, while 7 is not a known service and leaves it.
        LocalPrefs.SetInt("vrk_goo_ss_cpSrv", 0);
        SetRemote("vrk_ss_cpSrv", remote);
        Step(StartUpFrames);

        Assert.Equal(stored, LocalPrefs.GetInt("vrk_goo_ss_cpSrv", -1));
        Assert.Same(Client.StorageService, Client.StorageServiceForCrossPromo);
    }

    private static RestRequest Request() => GetAssetBundleRequest(LoadSet.Default, "bundle", default);
}
