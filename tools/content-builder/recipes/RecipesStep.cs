/*
 * Builds a template from each recipe and collects the templates in one writer per bundle, then
 * writes each bundle to its own file once all recipes have run.
 */
using Glyphora.Core;

namespace Glyphora.ContentBuilder;

/// <summary>Writes the bundles whose templates the game's code describes in <see cref="BundleRecipes"/>.</summary>
public sealed class RecipesStep : IContentStep
{
    public string Name => "recipes";

    public IEnumerable<string> Inputs => ["src/game", "src/toolkit", "content/art", "content/lessons", "content/scripts"];

    public void Run(BuildContext context)
    {
        context.MountResources();
        // A listed bundle without recipes is still written, while a recipe for an unlisted bundle
        // stops the step at the lookup below.
        var writers = BundleRecipes.Bundles.ToDictionary(bundle => bundle, _ => new BundleWriter());
        foreach (var recipe in BundleRecipes.All)
        {
            var template = Template.Create(recipe.Name);
            recipe.Build(template);
            writers[recipe.Bundle].Add(recipe.Name, template);
        }

        foreach (var (bundle, writer) in writers)
            context.Write(AssetBundleContainer.FileName(bundle), writer.ToBytes());
    }
}
