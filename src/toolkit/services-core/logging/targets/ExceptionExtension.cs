namespace Quil.ToolKit.Logging.Core.Targets.Extensions;

/// <summary>Writes an exception and its causes for the log.</summary>
public static class ExceptionExtension
{
    /// <summary>Message and stack trace of each exception in the chain that has a message.</summary>
    public static string ToLogString(this Exception exception) => string.Join(
        Environment.NewLine,
        Chain(exception)
            .Where(each => !string.IsNullOrWhiteSpace(each.Message))
            .Select(each => $"{each.Message.Trim()}\r\n\t{each.StackTrace}"));

    private static IEnumerable<Exception> Chain(Exception? exception) => exception switch
    {
        null => [],
        AggregateException aggregate => aggregate.InnerExceptions.SelectMany(Chain).Prepend(aggregate),
        _ => Chain(exception.InnerException).Prepend(exception),
    };
}
