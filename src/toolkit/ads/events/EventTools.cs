using Quil.ToolKit.Core.Engine.Threading.Dispatcher;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AdvertisementService;

/// <summary>Brings ad events to the main thread.</summary>
public static class EventTools
{
    /// <summary>Calls every subscriber, whether or not those before it fail.</summary>
    public static void Invoke<T>(EventHandler<T>? subscribers, object? sender, T arguments, ILog logger)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
        {
            try
            {
                subscriber(sender, arguments);
            }
            catch (Exception failure)
            {
                logger.Error(failure, null);
            }
        }
    }

    /// <summary>For any thread. The subscribers of this moment are called at the next drain of the call queue.</summary>
    public static void SafeInvokeOnMainThread<T>(EventHandler<T>? subscribers, object? sender, T arguments, ILog logger)
    {
        if (subscribers is not null)
            EngineDispatcher.Dispatch(() => Invoke(subscribers, sender, arguments, logger));
    }
}
