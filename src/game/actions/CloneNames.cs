namespace Glyphora.Actions;

/// <summary>A copy is named after its template, which for a letter is its key.</summary>
public static class CloneNames
{
    public const string Suffix = "(Clone)";

    public static string WithoutClone(this string name) => name.Replace(Suffix, "");
}
