using Glyphora.UI;
using PrivacyBanner;

namespace Glyphora.Tests.Shell;

/// <summary>The real loader, logo and first-run screens, in front of an empty start screen.</summary>
public sealed class FirstScenesTests : ShellTest
{
    private readonly List<int> road = [];

    protected override bool StartsByItself => false;

    [GameFact]
    public void AFirstRunAsksOnceAndALaterVisitGoesStraightThrough()
    {
        Remote.Clear();
        Start();
        StepUntil(() => SceneIndex == GameScenes.Privacy, seconds: 2.9f);
        StepSeconds(0.5f);

        Hand.Tap(Scenes.FindFirst<PrivacyBannerLinkedText>()!);
        for (var tap = 0; tap < 2; tap++)
        {
            Hand.Tap(Scenes.FindFirst<PassPrivacyBanner>()!);
            StepSeconds(0.3f);
        }

        StepSeconds(3);
        Assert.EndsWith("/privacy", Assert.Single(OpenedLinks));
        Assert.Equal(["action=open", "action=agree"], Reported("vrk_goo_pu_terms"));
        Assert.Equal([GameScenes.Loader, GameScenes.Logo, GameScenes.Privacy, GameScenes.StartScreen], road);

        road.Clear();
        Scenes.Load(GameScenes.Loader);
        StepSeconds(3);
        Assert.Equal([GameScenes.Loader, GameScenes.Logo, GameScenes.StartScreen], road);
        Assert.Single(Scenes.FindAll<BackMusic>());
    }

    [GameFact]
    public void TheLogoIgnoresTapsInItsFirstSecond()
    {
        Remote["app_pu_enablePrivacyBanner"] = "false";
        Start();
        StepUntil(() => SceneIndex == GameScenes.Logo);

        Hand.Tap(new Vector2(50, 50));
        StepSeconds(1);
        Assert.Equal(GameScenes.Logo, SceneIndex);

        Hand.Tap(new Vector2(50, 50));
        StepSeconds(0.3f);
        Assert.Equal(GameScenes.StartScreen, SceneIndex);
        Assert.Equal(["value=", "value="], [.. Reported("app_goo_sc_openLogo"), .. Reported("app_goo_sc_closeLogo")]);
    }

    protected override void Register()
    {
        GameModule.Register();
        GameScenes.Register(GameScenes.StartScreen, stage => stage.SetStage(LevelType.MainScreen));
        Scenes.Loaded += scene => road.Add(scene.Index);
    }
}
