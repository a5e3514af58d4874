/*
 * Splits text into tokens lazily, one per step of the enumeration. At each position the plain
 * pattern is tried first, then the caller's blocks, such as strings or comments, and any other
 * character becomes a symbol of its own. Tokens record positions in the text, both for the whole
 * and for the body inside a block's delimiters.
 */
using System.Text.RegularExpressions;

namespace Quil.ToolKit.Effects.UberShaders.Parsing;

public static partial class BasicParser
{
    // In the order of the pattern's groups.
    private static readonly TokenType[] PlainTypes =
        [TokenType.Newline, TokenType.Whitespace, TokenType.Identifier, TokenType.Number];

    /// <summary>
    /// \G ties the match to the given position; without it the search would run ahead and skip
    /// characters. "1.5e-3" is one number, but a leading minus is not part of it: "-2" gives a
    /// symbol and a number.
    /// </summary>
    [GeneratedRegex(
        """
        \G(?: (\r\n?|\n\r?)
            | ([^\S\r\n]+)
            | ([\p{L}_][\p{L}\d_]*)
            | ((?:\d|\.\d) \d* (?:\.\d*)? (?:[eE](?:[\d+-]\d*)?)?) )
        """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex PlainToken { get; }

    /// <summary>The tokens from a position on, without those of the skipped types.</summary>
    public static IEnumerable<Token> EnumerateTokens(
        string? text, int position = 0, IReadOnlyList<BlockToken>? blockTokens = null, TokenType skip = TokenType.None)
    {
        while (position >= 0 && position < text?.Length)
        {
            var token = ReadToken(text, position, blockTokens ?? []);
            // Every token covers at least one character, so the loop always advances and ends.
            position = token.Max;
            if ((token.Type & skip) == 0)
                yield return token;
        }
    }

    /// <summary>The next token, or the empty one at the end.</summary>
    public static Token NextToken(IEnumerator<Token> tokens) => tokens.MoveNext() ? tokens.Current : default;

    private static Token ReadToken(string text, int at, IReadOnlyList<BlockToken> blocks)
    {
        if (PlainToken.Match(text, at) is { Success: true } match)
        {
            // Group 0 is the whole match, so the type at index 0 belongs to group 1.
            var type = PlainTypes.Where((_, index) => match.Groups[index + 1].Success).First();
            return new(type, at, at + match.Length, at, at + match.Length, text);
        }

        // The first block that fits wins, so a longer Start must be listed before one that is its
        // prefix.
        foreach (var block in blocks)
        {
            if (Matches(text, at, block.Start))
                return ReadBlock(text, at, block);
        }

        return new(TokenType.Symbol, at, at + 1, at, at + 1, text);
    }

    private static Token ReadBlock(string text, int start, BlockToken block)
    {
        var endsWithLine = string.IsNullOrEmpty(block.End);
        // A block without an End runs to the line break, which is left for the next token. A
        // string of that kind also closes at a repeat of its Start.
        var end = endsWithLine && block.Type == TokenType.String ? block.Start : block.End;
        var body = start + block.Start.Length;
        var at = body;
        while (at < text.Length)
        {
            // Escapes are tested before the end. With the end " and the escape "", the text "a""b"
            // is one token whose body is a""b, escape included.
            if (Matches(text, at, block.Escape))
                at += block.Escape!.Length;
            else if (Matches(text, at, block.Escape2))
                at += block.Escape2!.Length;
            else if (Matches(text, at, end))
                return new(block.Type, start, at + end!.Length, body, at, text);
            else if (endsWithLine && text[at] is '\r' or '\n')
                break;
            else
                at++;
        }

        // Reached at a line break or the end of the text: an unclosed block is still returned, its
        // body ending where the token does.
        return new(block.Type, start, at, body, at, text);
    }

    private static bool Matches(string text, int at, string? part) =>
        !string.IsNullOrEmpty(part) && text.AsSpan(at).StartsWith(part, StringComparison.Ordinal);
}
