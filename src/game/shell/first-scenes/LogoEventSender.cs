/*
 * Sends the analytics events for the logo's opening and closing, both under one topic. The closing
 * is sent when the scene's component is destroyed, so it is reported whether a tap or the script's
 * end led away.
 */
using Quil.ToolKit.Analytics;
using Quil.ToolKit.AnalyticsKeys;

namespace Packages.Glyphora.Scripts.Services.LogoEventSender;

/// <summary>Reports the end of the logo scene.</summary>
public sealed class LogoEventSender : Component
{
    private readonly LogoStateChangedEventSender sender = new();

    protected override void OnDestroy() => sender.OnLogoClose();
}

/// <summary>The analytics events of the logo.</summary>
public sealed class LogoStateChangedEventSender
{
    private const string Topic = "sc";

    public void OnLogoOpen() => Send("openLogo");

    public void OnLogoClose() => Send("closeLogo");

    private static void Send(string action) =>
        AnalyticsService.TrackEvent(AnalyticsKey.Create(new AppAnalyticsKey(Topic, action).SetStore()), "");
}
