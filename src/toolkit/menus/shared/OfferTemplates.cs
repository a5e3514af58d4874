/*
 * Builds the templates for the contact and share menus, and the lock screen and notice that go
 * with sharing. Both menus come from Offer, which lays out the same panel and varies the mascot,
 * words, icon, colour and view type.
 */
using Quil.ToolKit.StandardMenus.ContactUs.UIView;
using Quil.ToolKit.StandardMenus.ShareMenu;
using Quil.ToolKit.StandardMenus.ShareMenu.UIView;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>The contact and share menus: a character, a few words, and one button.</summary>
internal static class OfferTemplates
{
    public static SceneObject ContactUs() => Offer<ContactUsStandardUIView>(
        "contactUsUIView", "ui/rabbit", "vrk/CONTACT", "ui/mail", Palette.Blue, (view, button) => view.contactUsButton = button);

    public static SceneObject Share() => Offer<ShareMenuStandardUIView>(
        "shareUIView", "ui/panda", "vrk/SHARE", "ui/share", Palette.Green, (view, button) => view.shareButton = button);

    public static SceneObject ShareLockScreen()
    {
        var root = Template.Create("shareLockScreen").With<BoxCollider2D>(box => box.Size = DialogKit.Everywhere.Size);
        // AsLockScreen supplies the button that ShareMenuLockScreen requires on its own scene
        // object when it starts.
        return root.AsLockScreen().SceneObject.With<ShareMenuLockScreen>();
    }

    public static SceneObject ShareNotice()
    {
        var root = Template.Create("shareNotice");
        root.Child("fit").With<CameraFit>().Patch("pill", 1800, 180, Palette.Ink, 90).Place(0, -560)
            .Label("vrk/SHARE_COPIED", 1680, 150, 64, Color.White);
        return root;
    }

    /// <summary>
    /// The text keys are built from terms: "vrk/SHARE" gives "vrk/SHARE_TITLE", "vrk/SHARE_TEXT"
    /// and "vrk/SHARE_BUTTON", so a new offer needs all three. The bind callback exists because
    /// each view keeps its button in a field of a different name.
    /// </summary>
    private static SceneObject Offer<T>(
        string name, string mascot, string terms, string icon, Color color, Action<T, ButtonWidget> bind)
        where T : OfferUIView, new()
    {
        var root = Template.Create(name).With<T>(out var view);
        view.lockScreen = root.Backdrop().AsLockScreen();
        var panel = root.Sheet().Panel(1720, 1000);
        panel.Portrait(mascot, color).Place(-500, 0);
        panel.Label($"{terms}_TITLE", 900, 230, 96).Place(300, 280);
        panel.Label($"{terms}_TEXT", 900, 290, 64, Palette.SoftInk).Place(300, 10);
        bind(view, panel.WideButton("offerButton", $"{terms}_BUTTON", color, icon, 880).Place(300, -290).AsButton());
        view.closeButton = panel.CloseButton().AsButton<BackKeyButton>();
        return root;
    }
}
