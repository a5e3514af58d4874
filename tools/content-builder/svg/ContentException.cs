namespace Glyphora.ContentBuilder;

/// <summary>A place in a source file.</summary>
public sealed record SourceLine(string File, int Line)
{
    public ContentException Fault(string reason) => new(this, reason);
}

/// <summary>A fault in the content. The message has the form that build tools and editors link to its place.</summary>
public sealed class ContentException(SourceLine source, string reason)
    : Exception($"{source.File}({source.Line}): error: {reason}")
{
    /// <summary>The faults in the content that a failure consists of; none when anything else went wrong too.</summary>
    public static List<ContentException> In(Exception failure)
    {
        IEnumerable<Exception> all = failure is AggregateException many ? many.Flatten().InnerExceptions : [failure];
        return all.All(one => one is ContentException) ? [.. all.Cast<ContentException>()] : [];
    }
}
