/*
 * Builds the scene of one promotion and turns it into bundle bytes. Icon and Banner both start
 * from Card, which makes the frame, the tinted face and the intro clip, and then place the hero on
 * it. Banner adds scenery, title and button, and for a scripted app the scenarios that play the
 * hero's clip. Both methods add to the one root and writer that the instance holds, so an instance
 * makes a single bundle and the caller creates another for the next.
 */
using Quil.ToolKit.CrossPromotion.UIView;
using Quil.ToolKit.Scenario;
using Quil.ToolKit.Scenario.TextWithFields;
using Quil.ToolKit.StandardMenus.Shared;
using static Quil.ToolKit.CrossPromotion.Utils.CrossConstants;

namespace Glyphora.ContentBuilder;

/// <summary>Writes one bundle of an invented app: its icon or its banner.</summary>
/// <remarks>
/// Clips set whole poses rather than offsets, because a copy is made in mid-pose and would take that as its rest.
/// </remarks>
internal sealed class ExamplePromo(ExampleApp app, Piece hero, Dictionary<string, Piece> pieces)
{
    /// <summary>
    /// Starts from a scenario's own object: three steps up lead to the control that Card makes,
    /// then the path goes down to the hero. It must change along with the nesting in AddScripts,
    /// Card and Hero.
    /// </summary>
    private const string HeroPath = $"../../../{BannerMainAnimObjName}/Stand/Hero";

    private readonly ArtBundle bundle = new() { Writer = new() { Origin = BundleOrigin.Downloaded } };
    private readonly SceneObject root = Template.Create(app.Tag);

    public byte[] Icon()
    {
        var part = Card("icon", IcoMainAnimObjName, new(400, 400), hasBackgroundClip: true);
        Hero(part, new(0, 15), 1.25f);
        return bundle.Writer.Add(app.Tag, root).ToBytes();
    }

    public byte[] Banner()
    {
        // A scripted banner gets no background clip, since AddScripts gives the hero the same
        // rocking under the name swim.
        var part = Card("banner", BannerMainAnimObjName, new(800, 500), hasBackgroundClip: !app.HasScriptedBanner);
        Show("banner-scenery", part, -2);
        var figure = Hero(part, new(-360, -60), 1.5f);
        part.Text(app.Title, 590, 210, 130).SceneObject.At(380, 135, -3).With<BannerRichTextLangAdaptator>();

        // The gallery measures a banner from the bottom of its button.
        var button = part.Child(BannerOpenAppLinkName).At(0, -480, -12).With<BoxCollider2D>(box => box.Size = new(560, 280));
        Show("button", button, 0);
        if (app.HasScriptedBanner)
            AddScripts(part.Transform.Parent!.SceneObject, figure);

        return bundle.Writer.Add(app.Tag, root).ToBytes();
    }

    /// <summary>
    /// Angle and height both end at the 0 they start from, so a repeat joins without a jump.
    /// </summary>
    private static AnimationClip Rock(string name, string path) => new ClipBuilder(name, 1.8f).On(path)
        .Angle((0, 0), (0.3f, 7), (0.75f, -7), (1.25f, 4), (1.8f, 0)).Y((0, 0), (0.45f, 24), (0.9f, 0), (1.3f, 12), (1.8f, 0))
            .Build();

    private static void AddScripts(SceneObject control, SceneObject figure)
    {
        figure.With<ClipPlayer>(player => player.Clips = [Rock("swim", "")]);
        var scripts = control.Child(ScenariosPObjName).Child(AnimBackgroundClipName);
        // Both objects start inactive, and each script ends by setting its own object inactive
        // again.
        foreach (var (name, line) in new[] { ("reset", $"*anim swim `{HeroPath}`"), ("play", $"anim swim `{HeroPath}` L=2") })
            scripts.Child(name).Inactive().With<ScenarioPlayer>(
                player => player.SourceCode = ScriptCompiler.Compile(name, $"{line}\nsetactive 0 `.`"));
    }

    private SceneObject Card(string kind, string partName, Vector2 half, bool hasBackgroundClip)
    {
        var control = root.Child(PromoScalingContainerObjName).With<SortingGroup>();
        var anchors = control.Child("Bounds");
        anchors.Child("left_top").At(-half.X, half.Y);
        anchors.Child("right_bottom").At(half.X, -half.Y);

        var intro = new ClipBuilder(AnimIntroClipName, 0.5f).Scale((0, 0.6f), (0.5f, 1, Ease.OutBack)).Build();
        var part = control.Child(partName)
            .With<ClipPlayer>(
                player => player.Clips = hasBackgroundClip ? [intro, Rock(AnimBackgroundClipName, "Stand/Hero")] : [intro]);
        Show(kind + "-frame", part, 0);
        Show(kind + "-face", part, -1).Require<Renderer>().SharedMaterial = new Material(Material.Default) { Color = app.Color };
        return part;
    }

    private SceneObject Hero(SceneObject part, Vector2 place, float scale)
    {
        // Place and scale go on Stand because Rock sets Hero's own height: if they were on Hero,
        // the banner's -60 would be overwritten by the clip's 0.
        var figure = part.Child("Stand").At(place.X, place.Y, -4).Scaled(scale, scale).Child("Hero");
        bundle.Show(hero, figure.Child("Art"));
        return figure;
    }

    private SceneObject Show(string piece, SceneObject parent, float depth) =>
        bundle.Show(pieces[piece], parent.Child(piece).At(0, 0, depth))[0].Object;
}
