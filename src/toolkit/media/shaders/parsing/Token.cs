namespace Quil.ToolKit.Effects.UberShaders.Parsing;

/// <summary>The kinds of token, as flags so that several can be skipped.</summary>
[Flags]
public enum TokenType
{
    None = 0,
    Identifier = 1,
    Number = 2,
    String = 4,
    Symbol = 8,
    Comment = 16,
    Whitespace = 32,
    Newline = 64,
    Object = 128,
    NonPrintable = Whitespace | Newline,
    Skippable = Comment | NonPrintable,
    All = 255,
}

/// <summary>A stretch of a text, up to but without <paramref name="Max"/>. Its body leaves out a block's delimiters.</summary>
public readonly record struct Token(TokenType Type, int Min, int Max, int BodyMin, int BodyMax, string? Source)
{
    public string? Data => Source?[Min..Max];

    public string? Body => Source?[BodyMin..BodyMax];

    public string? LowercaseData => Data?.ToLowerInvariant();

    public string? LowercaseBody => Body?.ToLowerInvariant();

    public static implicit operator string?(Token token) => token.Data;

    public override string? ToString() => Data;
}

/// <summary>The delimiters of a string or comment. Without an <paramref name="End"/> it stops with its line.</summary>
public readonly record struct BlockToken(
    TokenType Type, string Start, string? End = null, string? Escape = null, string? Escape2 = null)
{
    /// <summary>A string when it starts with a quote, else a comment.</summary>
    public BlockToken(string start, string? end = null, string? escape = null, string? escape2 = null)
        : this(start.AsSpan().ContainsAny('"', '\'') ? TokenType.String : TokenType.Comment, start, end, escape, escape2)
    {
    }
}
