using Quil.ToolKit.AdvertisementService.Events;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AdvertisementService.EventHandlers;

/// <summary>The events of one kind of ad, logged and raised at once on whichever thread reports them.</summary>
public abstract class KindEventsHandler
{
    private readonly ILog logger;

    protected KindEventsHandler() => logger = AdLog.For(GetType());

    protected void Raise<T>(EventHandler<T>? subscribers, object sender, T arguments, string line) where T : AdEventArgs
    {
        logger.Debug(line, arguments.NetworkName, arguments.Message);
        subscribers?.Invoke(sender, arguments);
    }
}
