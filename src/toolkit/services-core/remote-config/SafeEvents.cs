using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Preferences.Remote;

/// <summary>Raises events so that a subscriber that throws does not keep the others waiting for ever.</summary>
internal static class SafeEvents
{
    public static void Raise<THandler>(THandler? subscribers, Action<THandler> call, ILog log)
        where THandler : Delegate
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
        {
            try
            {
                call(subscriber);
            }
            catch (Exception failure)
            {
                log.Error(failure, $"A subscriber failed: {subscriber.Method.Name}");
            }
        }
    }
}
