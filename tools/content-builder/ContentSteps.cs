namespace Glyphora.ContentBuilder;

/// <summary>What a build does, in order.</summary>
public static class ContentSteps
{
    public static IContentStep[] All =>
    [
        new FontStep(),
        new Letters.LettersStep(),
        new ArtStep(),
        new ScriptsStep(),
        new TermsStep(),
        new SoundsStep(),
        new CharactersStep(),
        new ExamplesStep(),

        // Recipes may use any resource, so they come last.
        new RecipesStep(),
    ];
}
