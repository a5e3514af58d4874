/*
 * Builds the scene objects of the two consent windows. Window makes what they share, the backdrop,
 * the sheet, the mascot and the texts, and hands the panel back so that DataCollection and Welcome
 * can add their own buttons. Both must fill in OkButton, and DataCollection also RejectButton,
 * because the windows subscribe to these fields when they are initialized.
 */
using Quil.ToolKit.Analytics.ATT.Scripts;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.Analytics.ATT;

/// <summary>The two consent windows, on the meadow of the date-of-birth dialog.</summary>
internal static class ConsentTemplates
{
    private const float ButtonsY = -480;

    public static SceneObject DataCollection()
    {
        var window = Window<AnalyticsCollectionWindow>("ATTMenu", "vrk/CONSENT", "ui/rabbit", out var panel);

        // Neither answer is made to look like the right one.
        window.RejectButton = panel.WideButton("rejectButton", "vrk/CONSENT_NO", Palette.Blue).Place(-420, ButtonsY).AsButton();
        window.OkButton = panel.WideButton("okButton", "vrk/CONSENT_YES", Palette.Blue).Place(420, ButtonsY).AsButton();
        return window.SceneObject;
    }

    public static SceneObject Welcome()
    {
        var window = Window<WelcomeParentsWindow>("WelcomeParents", "vrk/WELCOME", "ui/panda-waving", out var panel);
        var ok = panel.WideButton("okButton", "vrk/WELCOME_BUTTON", Palette.Green, "ui/check").Place(0, ButtonsY);
        window.OkButton = ok.AsButton();
        // Only this window marks a first choice, as it has a single answer.
        ok.FirstChoice();
        return window.SceneObject;
    }

    private static T Window<T>(string name, string terms, string mascot, out SceneObject panel) where T : ConsentWindow, new()
    {
        var root = Template.Create(name).With<T>(out var window);
        root.Backdrop(Color.Hex(0xb5e8ff)).Art("ui/meadow").At(0, 0, -DialogKit.Step / 2).Scaled(1.7f, 1);
        panel = root.Sheet().Panel(1880, 1300);
        // The switcher puts the product's name for "$", so the translated title and text may both
        // contain it.
        panel.Label($"{terms}_TITLE", 1660, 150, 96).Place(0, 510).With<AttTextApplicationNameSwitcher>();
        panel.Portrait(mascot, Palette.Teal).Place(-630, 110).Scaled(0.8f);
        panel.Label($"{terms}_TEXT", 1200, 600, 62).Place(260, 110).With<AttTextApplicationNameSwitcher>()
            .Require<TextLabel>().Alignment = TextAlignment.Left;
        // The addresses stay empty here; ConsentWindow.Initialize fills them from the brand's
        // configuration.
        window.LinksComponent = panel.Label("vrk/LEGAL_LINKS", 1740, 110, 58, Color.Hex(0x1668b8)).Place(0, -275)
            .With<LinkStops>().Add<RichTextLinks>();
        return window;
    }
}
