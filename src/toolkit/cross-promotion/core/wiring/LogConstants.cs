/*
 * Holds the tags that the category filters compare with. Each value is its own constant's name
 * through nameof, so renaming a constant also changes the tag it matches.
 */
namespace Quil.ToolKit.CrossPromotion.Common;

/// <summary>The log categories of cross-promotion.</summary>
public static class LogConstants
{
    public const string CrossPromoBundlesLog = nameof(CrossPromoBundlesLog);
    public const string CrossPromoStateLog = nameof(CrossPromoStateLog);
    public const string LoadingBundlesLog = nameof(LoadingBundlesLog);
    public const string PromoUsageLogAnimation = nameof(PromoUsageLogAnimation);

    /// <summary>
    /// The break precedes each line, so the result starts with one; no lines give an empty string.
    /// </summary>
    internal static string ListOf(IEnumerable<string> lines) => string.Concat(lines.Select(line => "\n     * " + line));
}
