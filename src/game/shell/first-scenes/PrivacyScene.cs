using Glyphora.UI;
using KTools.Scripts.Services;
using PrivacyBanner;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.StandardMenus.Shared;

namespace Glyphora;

/// <summary>Tells the parents, once, what the game stores and where. It holds the banner itself, to work offline.</summary>
internal static class PrivacyScene
{
    // What one line of the folder's box holds at its size: a longer path shrank to lines nobody could read, over the text above.
    private const int LongestFolder = 60;

    public static void Build(SceneObject stage)
    {
        stage.SetCamera();
        stage.Meadow(horizon: -220);
        stage.Child("Shell").With<EscButtonHandle>().With<KTFadeStarter>(fade => fade.FadeTime = 0.4f);

        // Nothing has asked for the language yet, and only that makes the terms follow it.
        _ = AppState.instance.currentLang;
        var panel = stage.Child("PrivacyBanner").Sheet(priority: 0).Panel(1760, 1160).Place(0, 40);
        panel.Label("privacy/TITLE", 1500, 150, 108).Place(0, 445);
        panel.Label("privacy/TEXT", 1520, 420, 62).Place(0, 150);
        panel.Text(ShownFolder(), 1520, 90, 44, Palette.SoftInk).SceneObject.Place(0, -115);

        var link = $"<link=\"{AppConfig.PrivacyPolicyUrl}\"><u>{Localization.Translate("privacy/POLICY")}</u></link>";
        var policy = panel.Text(link, 1100, 80, 56, Color.Hex(0x1f78c1));
        policy.RaycastTarget = true;
        policy.SceneObject.Place(0, -215).With<PrivacyBannerLinkedText>().With<LinkStops>();

        var accept = panel.WideButton("AcceptButton", "privacy/ACCEPT", Palette.Green, "ui/check", 820, 200).Place(0, -410);

        accept.Selectable().FirstChoice()
            .With<PassPrivacyBanner>(button => button.defaultStartScrnLevelIndex = GameScenes.AgeGate);

        LetterShow.Stand(stage, "A", new(-700, -660, -200), 0.4f, "LETTER_PRIVETSTVIE", "FON");
        LetterShow.Stand(stage, "O", new(700, -660, -200), 0.4f, "FON", "HEAR_RADOST");
    }

    /// <summary>The data folder as the parents read it, kept to its two ends where it is too long for its box.</summary>
    internal static string ShownFolder() => LogText.Ends(Host.Current.Storage.Shown(Application.DataFolder), LongestFolder);
}
