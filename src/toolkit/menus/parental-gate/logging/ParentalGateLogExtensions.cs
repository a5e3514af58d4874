/*
 * Builds log text piece by piece: both methods append to the given builder and return it, so calls
 * chain, and every piece ends its own line.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Extensions;

/// <summary>The lines that the gate's records are logged as.</summary>
public static class ParentalGateLogExtensions
{
    public static StringBuilder AddHeading(this StringBuilder text, string heading, bool emptyLineFirst = false) =>
        text.Append(emptyLineFirst ? "\n" : "").Append($"--- {heading} ---\n");

    /// <summary>
    /// The header defaults to the caller's expression, so AddValue(Source) writes "Source: " and
    /// the value; a null leaves it blank.
    /// </summary>
    public static StringBuilder AddValue(
        this StringBuilder text, object? value, [CallerArgumentExpression(nameof(value))] string header = "") =>
        text.Append(CultureInfo.InvariantCulture, $"{header}: {value}\n");
}
