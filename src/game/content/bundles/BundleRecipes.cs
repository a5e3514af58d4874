namespace Glyphora.Core;

/// <summary>The templates of the bundles that hold game components. Each screen adds its own with one line.</summary>
public static class BundleRecipes
{
    public static AssetBundleType[] Bundles { get; } =
    [
        AssetBundleType.Navigations, AssetBundleType.Menu, AssetBundleType.Boxes,
        AssetBundleType.Blobs, AssetBundleType.Skins, AssetBundleType.Presets,
    ];

    public static IEnumerable<BundleRecipe> All =>
    [
        new(AssetBundleType.Menu, UI.InitChooseModeMenu.ViewName, MainScreen.ReadingModeViews.BuildChooseModeView),
        .. MainScreen.NavigationStrips.Recipes,
        .. Bubbles.Blobs.Recipes,
        .. Boxes.BoxRecipes.All,
        .. MiniGames.HideAndSeek.Presets.Recipes,
        .. Glyphoro.PlatformsGame.CelebrationTemplates.Sets,
    ];
}
