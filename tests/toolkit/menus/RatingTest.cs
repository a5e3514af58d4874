/*
 * Gives the rating tests a host that sends web requests back to the test itself, where an offline
 * transport answers them, and that keeps shared texts in a list. Derived classes set Reachability,
 * then compare what the menus opened or shared with StoreLink and Shared.
 */
using Quil.ToolKit.ApplicationSettings;
namespace Glyphora.Tests.Menus;

/// <summary>A menu test with a network that can be cut, and a clipboard.</summary>
public abstract class RatingTest : MenuTest, IWebTransport
{
    /// <summary>
    /// Enum.GetValues sorts by unsigned value, so this starts at the highest one; a test that wants
    /// no network sets NotReachable itself.
    /// </summary>
    public NetworkReachability Reachability { get; protected set; } = Enum.GetValues<NetworkReachability>()[^1];

    protected static string StoreLink => $"market://details?id={AppSettings.instance.appInfo.appId}";

    protected List<string> Shared { get; } = [];

    public Task<WebReply> SendAsync(WebMessage message, Action<float> progress, CancellationToken cancellation) =>
        new OfflineTransport().SendAsync(message, progress, cancellation);

    protected static T View<T>() where T : Component => Assert.IsType<T>(Scenes.FindFirst<T>());

    protected override Host CreateHost() => base.CreateHost() with
    {
        Web = this,
        ShareText = text =>
        {
            Shared.Add(text);
            return true;
        },
    };
}
