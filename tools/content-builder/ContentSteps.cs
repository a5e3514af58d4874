namespace Glyphora.ContentBuilder;

/// <summary>What a build does, in order.</summary>
public static class ContentSteps
{
    public static IContentStep[] All =>
    [
        new Letters.LettersStep(),
    ];
}
