/*
 * Applies one of two looks on start, chosen by the brand in the project settings. Three brands
 * share the Quil look, which reshapes the panel and recolours the buttons, while the Plim look
 * only shows a decoration. Parts that are not assigned are looked up by name, and most missing
 * ones are skipped.
 */
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Utilities.Gui.UI;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>Restyles a menu for the brand of the build.</summary>
public sealed class UniversalBrandStyleSwitcher : Behaviour
{
    private static readonly Color Accent = new(0.98f, 0, 0);

    public Transform? Body;
    public Transform? CloseButton;
    public Transform? BodyStroke;

    /// <summary>Its children are the brands' decorations.</summary>
    public Transform? Additional;
    public Transform? NoButton;

    public void SetStyle(VornAppBrand brand)
    {
        switch (brand)
        {
            case VornAppBrand.QUIL or VornAppBrand.QUILDRELM or VornAppBrand.QUILOU:
                UseQuilStyle(Part(BodyStroke, "bodyStroke"), Part(Body, "body"), Part(CloseButton, "closeButton"));
                break;
            case VornAppBrand.PLIMSAPIRO:
                UsePlimStyle();
                break;
            default:
                // A new brand needs a case here, or the menu throws when it starts.
                throw new ArgumentOutOfRangeException(nameof(brand), brand, null);
        }
    }

    public void UseQuilStyle(Transform? bodyStroke, Transform? body, Transform? closeButton)
    {
        bodyStroke?.SceneObject.SetActive(true);
        ShowChildren(Additional, 0, false, true, true);
        if (body?.Get<RoundRectMesh>() is { } panel)
        {
            (panel.roundRect.borderRadius, panel.roundRect.borderSize, panel.roundRect.shadowPosition) = (110, 0, Vector2.Zero);
            // Relative to the current size, so each call takes off another 50 both ways; apply the
            // style once per menu.
            panel.size -= new Vector2(50, 50);
        }

        PaintOrange(closeButton);
        ShowChildren(closeButton, 0, false, true);
        if (NoButton.IsAlive())
        {
            PaintOrange(NoButton)?.borderColor = Accent;
            // Unlike the optional parts, an assigned NoButton must have a first child with a
            // renderer.
            NoButton.GetChild(0).Require<Renderer>().Material.SetColor("_UnderlayColor", Accent);
        }
    }

    public void UsePlimStyle() => ShowChildren(Additional, 3, true);

    protected override void OnStart() => SetStyle(PrjSettings.instance.Brand);

    /// <summary>
    /// Sets consecutive children from index first and leaves the rest as they are. With first = 3
    /// and one flag, a parent of three children is left alone, since 3 &lt; 3 fails; a missing
    /// parent makes the comparison false too.
    /// </summary>
    private static void ShowChildren(Transform? parent, int first, params ReadOnlySpan<bool> shown)
    {
        for (var i = 0; i < shown.Length && first + i < parent.OrNull()?.ChildCount; i++)
            parent!.GetChild(first + i).SceneObject.SetActive(shown[i]);
    }

    /// <summary>
    /// Returns the button's own look for further changes, or null if it has no rounded mesh.
    /// </summary>
    private static RoundRect? PaintOrange(Transform? button)
    {
        var look = button?.Get<RoundRectMesh>()?.roundRect;
        look?.gradientColor0 = new Color(0.99f, 0.37f, 0);
        look?.gradientColor1 = new Color(0.86f, 0.21f, 0);
        return look;
    }

    private Transform? Part(Transform? assigned, string name) => assigned.OrNull() ?? Transform.Find(name);
}
