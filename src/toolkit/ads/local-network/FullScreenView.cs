using System.Collections;

namespace Quil.ToolKit.AdvertisementService.LocalNetwork;

/// <summary>A placeholder that covers the game and holds it still, until it is tapped or its seconds are over.</summary>
public sealed class FullScreenView(string unitId, bool isRewarded) : AdView(unitId)
{
    private static State Game => GameInstance.Current.Get<State>();

    public const float Seconds = 3;

    // Ads may overlap: the game goes on, at its former pace, when the last of them closes.

    private PlaceholderPanel? panel;

    public event Action? Closed;

    public event Action? Impression;

    /// <summary>A rewarded ad was watched to its end.</summary>
    public event Action? EarnedReward;

    public event Action<string>? FailedToShow;

    public override void Show()
    {
        if (!IsLoaded)
        {
            Report(() => FailedToShow?.Invoke("The ad is not loaded, or was shown already."));
            return;
        }

        IsLoaded = false;
        if (Game.ShownCount++ == 0)
            (Game.TimeScale, Time.Scale) = (Time.Scale, 0);

        var text = isRewarded ? "Placeholder rewarded advertisement" : "Placeholder advertisement\nTap to close";
        panel = PlaceholderPanel.Open(text, static () => new(0, 0, Display.Width, Display.Height), tapped: Close);
        panel.StartRoutine(Play());
        ReportOpening();
        Report(() => Impression?.Invoke());
        ReportPayment();
    }

    protected override bool IsAmong(PlaceholderAds offered) => isRewarded ? offered.Rewarded : offered.Interstitial;

    private IEnumerator Play()
    {
        yield return Wait.RealSeconds(Seconds);
        if (isRewarded)
            Report(() => EarnedReward?.Invoke());

        Close();
    }

    private void Close()
    {
        panel?.SceneObject.DestroyNow();
        if (--Game.ShownCount == 0)
            Time.Scale = Game.TimeScale;

        Report(() => Closed?.Invoke());
    }

    private sealed class State
    {
        public int ShownCount;
        public float TimeScale;
    }
}
