namespace Glyphora.ContentBuilder;

/// <summary>A place in a source file.</summary>
public sealed record SourceLine(string File, int Line)
{
    public ContentException Fault(string reason) => new(this, reason);
}

/// <summary>A fault in the content. The message has the form that build tools and editors link to its place.</summary>
public sealed class ContentException(SourceLine source, string reason) : Exception($"{source.File}({source.Line}): error: {reason}");
