/*
 * Fills a storage tree with copied files and with an icon and a banner bundle for each app. Run
 * sets up the configuration that names the tree's root, copies the files and compiles the
 * promotion pieces once for all apps. It then hands those pieces, with each app's own hero, to a
 * new ExamplePromo for every bundle, and Write asks the toolkit for the bundle's name and path.
 */
using Quil.ToolKit.Configurations;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;

namespace Glyphora.ContentBuilder;

/// <summary>
/// Makes the storage that <c>examples/services/online.json</c> serves: its files, and the bundles of four invented apps.
/// </summary>
public sealed class ExamplesStep : IContentStep
{
    private const string Folder = "examples/services";

    private static readonly ExampleApp[] Apps =
    [
        new("moonhop", "Moon Hop", "RAKETA", Color.Hex(0xc9b2ff)),
        new("splashy", "Splashy Sea", "WHALE", Color.Hex(0xffe58a), HasScriptedBanner: true),
        new("puffpuff", "Puff Puff", "PAROVOZ", Color.Hex(0x9fe0ff)),
        new("tinkle", "Tinkle Tunes", "XYLOPHONE", Color.Hex(0xffc4d6)),
    ];

    public string Name => "examples";

    /// <summary>
    /// Besides the folder that Run reads, the output depends on the toolkit's names and scripted
    /// components and on the drawings that the apps borrow.
    /// </summary>
    public IEnumerable<string> Inputs =>
        [Folder, "src/toolkit/cross-promotion", "src/toolkit/scenario/asset", .. Apps.Select(app => app.Drawing)];

    public void Run(BuildContext context)
    {
        // Must precede the next line, which reads the storage account and container from
        // AppConfig.
        AppConfig.Init(VornAppBrand.QUIL);
        var root = $"examples/storage/AUTH_{AppConfig.OVHStorageAccount}/{AppConfig.OVHContainer}";
        foreach (var file in context.Files($"{Folder}/storage"))
            context.Copy($"{Folder}/storage/{file}", root + file);

        // ExamplePromo looks pieces up by group id, such as icon-frame; two groups with the same
        // id would throw here.
        var pieces = SvgReader.Read(context.Source($"{Folder}/promos.svg")).Groups
            .ToDictionary(group => group.Id, group => PieceCompiler.Compile(group));
        foreach (var app in Apps)
        {
            var hero = PieceCompiler.Compile(SvgReader.Read(context.Source(app.Drawing)));
            Write(CrossConstants.DefaultIcoBundleName, "1-1", new ExamplePromo(app, hero, pieces).Icon());
            Write(CrossConstants.DefaultBannerBundleName, app.HasScriptedBanner ? "1-2" : "1-1",
                new ExamplePromo(app, hero, pieces).Banner());

            void Write(string type, string code, byte[] bundle)
            {
                var name =
                    StringUtils.GetAssetBundleName(app.Tag, type, code, VornAppUILang.en) + CrossConstants.AssetBundleSuffix;
                context.Write(root + StringUtils.GetStoragePath(app.Tag, name), bundle);
            }
        }
    }
}

/// <summary>An invented app, which borrows one of our characters.</summary>
public sealed record ExampleApp(string Tag, string Title, string Character, Color Color, bool HasScriptedBanner = false)
{
    public string Drawing => $"content/characters/{Character}.svg";
}
