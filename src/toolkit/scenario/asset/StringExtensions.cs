/*
 * Treats a text as a comment if its first character after white space is in a fixed set; null and
 * blank texts aren't.
 */
namespace Quil.ToolKit.Scenario.Extensions;

/// <summary>The comment test of scripts.</summary>
public static class StringExtensions
{
    private const string CommentCharacters = "@!'/*\\\"$%^;&~";

    public static bool IsScenarioComment(this string? text) =>
        text.AsSpan().TrimStart() is [var first, ..] && CommentCharacters.Contains(first);
}
