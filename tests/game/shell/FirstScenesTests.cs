/*
 * Follows a player from the loader through the logo, privacy and age scenes to the start screen,
 * while road collects the index of each scene as it loads. The class does not start by itself: a
 * test sets the device, the remote values or the two hooks first and then calls Start. Register
 * reads the hooks workAhead and beforeLogo when it sets up the scenes, so a value given later has
 * no effect. GiveYear answers the age dialog, and its result decides whether the question about
 * data collection follows.
 */
using Glyphora.UI;
using PrivacyBanner;
using Quil.ToolKit.DateOfBirth;
using Quil.ToolKit.StandardMenus.ExitForm;

namespace Glyphora.Tests.Shell;

/// <summary>The real loader, logo and first-run screens, in front of an empty start screen.</summary>
public sealed class FirstScenesTests : ShellTest
{
    private readonly List<int> road = [];
    private Func<IEnumerable<int>>? workAhead;
    private Action? beforeLogo;

    protected override bool StartsByItself => false;

    [GameFact]
    public void AFirstRunAsksOnceAndALaterVisitGoesStraightThrough()
    {
        Remote.Clear();
        Start();
        StepUntil(() => SceneIndex == GameScenes.Privacy, seconds: 2.9f);
        StepSeconds(0.5f);

        Hand.Tap(Scenes.FindFirst<PrivacyBannerLinkedText>()!);
        StepSeconds(0.7f);
        Assert.True(OpenedLinks.Count == 0 && Gate is not null, "the policy opens only behind the gate");
        AnswerSum(rightly: true);
        // The agreement is tapped twice on purpose: the reports below must still hold one
        // action=agree, and road one age scene.
        for (var tap = 0; tap < 2; tap++)
        {
            Hand.Tap(Scenes.FindFirst<PassPrivacyBanner>()!);
            StepSeconds(0.3f);
        }

        // The screen is fading away: the back key does not ask whether to quit over it.
        Hand.Type(Key.Escape);
        Step(2);
        Assert.Empty(Scenes.FindAll<ExitFormControllerUni>());
        StepSeconds(3);
        GiveYear(older: false);
        Assert.EndsWith("/privacy", Assert.Single(OpenedLinks));
        Assert.Equal(["action=open", "action=agree"], Reported("vrk_goo_pu_terms"));
        Assert.Equal([GameScenes.Loader, GameScenes.Logo, GameScenes.Privacy, GameScenes.AgeGate, GameScenes.StartScreen], road);

        // From here on it is a later visit: road starts empty, and the privacy scene must not show
        // up in it again.
        road.Clear();
        Scenes.Load(GameScenes.Loader);
        StepUntil(() => SceneIndex == GameScenes.AgeGate);
        Assert.Equal(Color.White, Scenes.Find("FadeObject")!.Require<Renderer>().SharedMaterial!.Color);
        // The year is already known, so a single step is enough to get from the age scene to the
        // start screen.
        Step();
        Assert.Equal([GameScenes.Loader, GameScenes.Logo, GameScenes.AgeGate, GameScenes.StartScreen], road);
        // The loader has run twice by now and must not have left a second music object behind.
        Assert.Single(Scenes.FindAll<BackMusic>());
    }

    [GameFact]
    public void OnATelevisionThePolicyAndTheAgreementAreReachedByKeys()
    {
        Device.IsTelevision = true;
        Remote.Clear();
        Start();
        StepUntil(() => SceneIndex == GameScenes.Privacy, seconds: 2.9f);
        StepSeconds(0.5f);
        MenuReach.AssertAllReachable("privacy");
        // Up and Enter open the policy, Down and Enter give the agreement.
        foreach (var key in new[] { Key.Up, Key.Enter, Key.Down, Key.Enter })
        {
            StepSeconds(0.5f);
            Hand.Type(key);
            // The gate comes up only after the Enter on the policy, and its sum is answered within
            // the same round so that the remaining keys reach the privacy screen again.
            if (Gate is null)
                continue;

            Assert.Empty(OpenedLinks);
            StepSeconds(0.7f);
            MenuReach.AssertAllReachable("privacy gate");
            AnswerSum(rightly: true);
        }

        StepUntil(() => SceneIndex == GameScenes.AgeGate, seconds: 3);
        Assert.EndsWith("/privacy", Assert.Single(OpenedLinks));
        StepSeconds(2);
        MenuReach.AssertAllReachable("age gate");
    }

    [GameFact]
    public void TheLogoIgnoresTapsInItsFirstSecond()
    {
        // Switches the privacy scene off, so the logo leads directly to the age scene.
        Remote["app_pu_enablePrivacyBanner"] = "false";
        Start();
        StepUntil(() => SceneIndex == GameScenes.Logo);

        Hand.Tap(new Vector2(50, 50));
        StepSeconds(1);
        Assert.Equal(GameScenes.Logo, SceneIndex);

        // The same tap as before, now that the first second is over, so only the time can make the
        // difference.
        Hand.Tap(new Vector2(50, 50));
        StepSeconds(0.3f);
        Assert.Equal(GameScenes.AgeGate, SceneIndex);
        Assert.Equal(["value=", "value="], [.. Reported("app_goo_sc_openLogo"), .. Reported("app_goo_sc_closeLogo")]);
    }

    [GameFact]
    public void TheLoaderGetsThroughHundredsOfStepsOfWorkAheadInItsWaits()
    {
        // Opening the letters and unpacking the title take many steps, most of which only look whether a worker is done.
        const int Steps = 300;
        var done = 0;
        IEnumerable<int> Work()
        {
            // The counter is the captured local and grows when the next step is asked for, so it
            // reaches 300 only if the loader runs the sequence to its very end.
            for (; done < Steps; done++)
                yield return done;
        }

        // Null would mean that the logo was never built, as distinct from 0 for no work done. The
        // hook notes the count just before the logo is built.
        int? doneBeforeLogo = null;
        (workAhead, beforeLogo) = (Work, () => doneBeforeLogo = done);
        Start();
        StepUntil(() => SceneIndex == GameScenes.Logo);
        Assert.Equal(Steps, doneBeforeLogo);
    }

    [GameFact]
    public void AnAdultIsAskedAboutDataCollectionAndEitherAnswerLeadsOn()
    {
        Start();
        Enter(GameScenes.AgeGate);

        // An adult's year does not lead on by itself: the scene stays for the question that is
        // answered below.
        GiveYear(older: true);
        Assert.Equal(GameScenes.AgeGate, SceneIndex);

        Hand.Tap(Scenes.Find("rejectButton")!);
        StepSeconds(1);
        Assert.Equal(GameScenes.StartScreen, SceneIndex);
        Assert.Equal("no", Analytics.UserProperties["allow_personalized_ads"]);
    }

    /// <remarks>The year given before is not asked for again, but the question that it leads to is, until it is answered.</remarks>
    [GameFact]
    public void AnAdultWhoLeavesBeforeAnsweringIsAskedAgainAtTheNextStart()
    {
        Start();
        Enter(GameScenes.AgeGate);
        GiveYear(older: true);
        Assert.NotNull(Scenes.Find("rejectButton"));

        // Coming back twice shows that merely seeing the question again does not count as an
        // answer.
        for (var start = 0; start < 2; start++)
        {
            Scenes.Load(GameScenes.AgeGate);
            StepSeconds(1);
            Assert.Empty(Scenes.FindAll<DateOfBirthDialog>());
            Assert.Equal(GameScenes.AgeGate, SceneIndex);
        }

        Hand.Tap(Scenes.Find("rejectButton")!);
        StepSeconds(1);
        Assert.Equal(GameScenes.StartScreen, SceneIndex);
        Scenes.Load(GameScenes.AgeGate);
        StepSeconds(1);
        Assert.Equal(GameScenes.StartScreen, SceneIndex);
    }

    protected override void Register()
    {
        GameModule.Register();
        // The scenes below are registered after GameModule, so that these builders are the ones
        // used for their indices.
        GameScenes.Register(GameScenes.StartScreen, stage => stage.SetStage(LevelType.MainScreen));
        if (workAhead is { } work)
        {
            GameScenes.Register(GameScenes.Loader, stage =>
            {
                // The stage has to be built first, since the LoadScene component that receives the
                // work exists only afterwards.
                LoaderScene.Build(stage);
                stage.GetInChildren<LoadScene>(includeInactive: true)!.workAhead = work;
            });
        }

        if (beforeLogo is { } before)
        {
            GameScenes.Register(GameScenes.Logo, stage =>
            {
                before();
                LogoScene.Build(stage);
            });
        }

        Scenes.Loaded += scene => road.Add(scene.Index);
    }

    /// <summary>
    /// Presses one arrow three times and then OK, with a second after each for the dialog to react.
    /// The right arrow ends on an adult's year, the left on a child's.
    /// </summary>
    private void GiveYear(bool older)
    {
        var dialog = Scenes.FindFirst<DateOfBirthDialog>()!;
        var arrow = older ? dialog.RightArrow : dialog.LeftArrow;
        foreach (var button in new[] { arrow, arrow, arrow, dialog.OkButton })
        {
            Hand.Tap(button);
            StepSeconds(1);
        }
    }
}
