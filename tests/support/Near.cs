/*
 * Measures one distance across all four components, so small errors in several add up.
 */
namespace Glyphora.Tests;

/// <summary>Comparisons that allow for rounding.</summary>
public static class Near
{
    public static void Equal(Vector4 expected, Vector4 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector4.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");
}
