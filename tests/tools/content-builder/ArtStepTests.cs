/*
 * Builds two small drawings with the real art step, packs a recipe that uses them into a bundle in
 * memory, and checks the objects loaded back from it. The build has to run and be copied to the
 * host's content folder before the recipe names any art.
 */
using Glyphora.ContentBuilder;
using Glyphora.Desktop;

namespace Glyphora.Tests.ContentBuilder;

public sealed class ArtStepTests : GameTest
{
    [GameFact]
    public void DrawingsAndSheetsBecomeTemplatesThatRecipesCanPack()
    {
        var storage = Host.Current.Storage;
        storage.WriteText(Path.Combine(DataFolder, "content/art/town/house.svg"), """
            <svg viewBox="0 0 100 100" data-scale="2">
              <rect width="100" height="100" fill="#f00"/>
              <g id="door" data-pivot="60 100"><rect x="60" y="50" width="20" height="50"/></g>
            </svg>
            """);
        // In a sheet each named group is a drawing of its own, addressed as "sky/sun".
        storage.WriteText(Path.Combine(DataFolder, "content/art/sky.svg"), """
            <svg viewBox="0 0 900 900" data-sheet="true"><g id="sun"><circle cx="700" cy="80" r="50"/></g></svg>
            """);
        var build = new ContentBuild(DataFolder, Path.Combine(DataFolder, "work"), TextWriter.Null);
        build.Run([new ArtStep()]);
        build.CopyTo(storage.ContentFolder);

        var recipe = Template.Create("street");
        recipe.Art("town/house");
        recipe.Art("sky/sun", "lamp");
        var street = AssetBundle.LoadFromMemory(new BundleWriter().Add("street", recipe).ToBytes())!.Load<SceneObject>("street")!;

        // The 100 unit view box at scale 2 gives 200 units, centred on the origin.
        Assert.Equal(new Bounds(default, new(200, 200, 0)), street.Transform.Find("house")!.Require<Renderer>().Bounds);
        // The pivot (60, 100) is measured from the middle (50, 50), doubled, with y turned
        // upwards: (60 - 50) * 2 = 20 and (50 - 100) * 2 = -100.
        Assert.Equal(new Vector3(20, -100, -0.1f), street.Transform.Find("house/door")!.Position);
        // The sun is centred on itself, not on its place in the sheet, and is as wide as its
        // circle, 2 * 50.
        Assert.Equal(new Bounds(default, new(100, 100, 0)), street.Transform.Find("lamp")!.Require<Renderer>().Bounds);
        Assert.Equal(new Color32(255, 0, 0, 255), Artwork.MeshOf("town/house").Colors32[0]);
        // An unknown drawing fails as soon as the recipe names it, not when the bundle is loaded.
        Assert.Throws<ArgumentException>(() => recipe.Art("town/castle"));
    }

    protected override void Register() => Quil.ToolKit.ToolkitModule.Register();

    protected override Host CreateHost() =>
        base.CreateHost() with { Storage = new DiskStorage(DataFolder, Path.Combine(DataFolder, "out")) };
}
