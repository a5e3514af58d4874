/*
 * Builds the gallery's fixed elements, its markers and its default options in code. An element is
 * a holder that carries the depth, with a child named Widget that carries the mesh or art, the
 * collider and the button. Smaller depths lie nearer to the viewer, so the background, back line
 * and glow stay behind the items, while the marker, close button and arrows stay in front of them
 * and behind the parental gate.
 */
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;
using static Quil.ToolKit.CrossPromotion.Runtime.BannerGallery;

namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>The gallery's own pictures. Items lie between depths 0 and -1, and the parental gate before -5.</summary>
internal static class GalleryTemplates
{
    /// <summary>
    /// Centred on the pivot, so that scaling a sheet leaves its middle in place.
    /// </summary>
    private static readonly Rect Square = new(-50, -50, 100, 100);

    public static SceneObject Elements()
    {
        var root = Template.Create("Gallery elements");
        Sheet(Piece(root, GalleryBackgroundName, 4), Palette.Shade).With<ParentalGateBackScreen>().With<BoxCollider2D>()
            .AsLockScreen().widgetSettings.isAudioEffect = false;
        Sheet(Piece(root, GalleryBackLineName, 3), Palette.Cream);
        Piece(root, GalleryBackGlowName, 2).WithArt("promo/gallery/glow");
        Piece(root, GalleryAdAlertName, -2).WithArt("promo/gallery/advertisement");
        Button<BackKeyButton>(Piece(root, GalleryCloseButtonName, -3), "close");
        Button<ButtonWidget>(Piece(root, GalleryLeftArrowName, -3), "left");
        Button<ButtonWidget>(Piece(root, GalleryRightArrowName, -3), "right");
        Button<ButtonWidget>(Piece(root.Child(GalleryBackdropsName), "Card", 0), "card").With<ClipPlayer>();
        return root;
    }

    /// <summary>
    /// What is not set here keeps the default of BannerGalleryOptions. The icon margins leave 0.74
    /// of a cell's width and height; the banner margins leave 0.96 of the width and 0.92 of the
    /// height.
    /// </summary>
    public static BannerGalleryOptions Options() => new()
    {
        CloseButtonScaleCurve = Curve.Constant(0, 1, 0.17f),
        ArrowsScaleCurve = Curve.Linear(0.5f, 0.13f, 1, 0.17f),
        IconMargins = new(0.13f, 0.13f, 0.13f, 0.13f),
        BannerMargins = new(0.02f, 0.05f, 0.02f, 0.03f),
    };

    /// <summary>A star on the corner of an icon.</summary>
    public static SceneObject NewAppMarker() =>
        Template.Create("New app").At(320, 320, -0.75f).Scaled(2.2f).WithArt("promo/gallery/star");

    public static SceneObject ServerMark() =>
        Sheet(Template.Create(CrossBundleManager.MarkerObjName), Color.White).With<SortingGroup>(group => group.SortingOrder = 1);

    // The layout scales an element, so a button wobbles a child of it.
    private static SceneObject Piece(SceneObject root, string name, float depth) =>
        root.Child(name).At(0, 0, depth).Child("Widget");

    /// <summary>
    /// The sheet gets a material of its own, so its colour does not tint the default material.
    /// </summary>
    private static SceneObject Sheet(SceneObject target, Color color) =>
        target.WithMesh(Mesh.Quad(Square), new Material(Material.Default) { Color = color });

    private static SceneObject Button<T>(SceneObject target, string picture) where T : ButtonWidget, new() =>
        target.WithArt("promo/gallery/" + picture).With<BoxCollider2D>().With<T>(button =>
        {
            (button.widgetSettings.parentalGate, button.widgetSettings.asyncTouch) = (false, true);
            // The press effect shrinks the Widget child, not the holder, and so does not fight
            // with the layout's scale.
            button.widgetSettings.touchEffect.selectedScale = new(0.95f, 0.95f, 1);
        });
}
