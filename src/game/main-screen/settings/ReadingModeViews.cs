/*
 * Builds the reading-mode buttons and the view that offers the two of them with a play button.
 * BuildChooseModeView hangs everything on the root it is given, and its play button closes that
 * same root. ModeButton stands on its own, so the settings column uses it too. It has AddBlocks
 * draw the sample word once for each language, as whole units or as single letters.
 */
using CustomAnalytics.ChooseModeMenu;
using Quil.ToolKit.Enums;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets.UIView;

namespace Glyphora.MainScreen;

/// <summary>The two buttons of the reading mode, and the view that offers them on the first visit.</summary>
internal static class ReadingModeViews
{
    /// <summary>For each language with syllables, a word that shows the difference.</summary>
    private static readonly (string Code, string[] Units)[] Examples =
    [
        ("EN", ["SH", "EE", "P"]), ("DE", ["SCH", "A", "F"]), ("RU", ["ЛИ", "СА"]),
    ];

    /// <summary>
    /// Indexed by a block's place in the word, so a word may have five blocks at most; SHEEP and
    /// SCHAF, split into letters, use all five.
    /// </summary>
    private static readonly Color[] BlockColours = [Palette.Purple, Palette.Teal, Palette.Orange, Palette.Blue, Palette.Red];

    public static void BuildChooseModeView(SceneObject root)
    {
        root.At(0, 0, ScreenStage.CameraDepth + 100)
            .With<AppUiViewInit>(view => view.mode = VornAppUIViewMode.SettingsView)
            .With<ChooseModeMenuAnalytics>()
            .Backdrop();
        var sheet = root.Sheet();
        var panel = sheet.Panel(1760, 1160);
        panel.Label("settings/MODE_TITLE", 1500, 150, 104).Place(0, 455);
        panel.Label("settings/MODE_HINT", 1500, 90, 56, Palette.SoftInk).Place(0, 335);
        var choices = panel.Child("choices").At(0, 10, -DialogKit.Step).Scaled(2.1f);
        // A plate is 356 wide, so middles 192 to either side leave a gap of 28; scaled by 2.1, the
        // pair takes 1554 of the panel's 1760.
        SceneObject[] modes = [choices.ModeButton(letters: true).Place(-192, 0), choices.ModeButton(letters: false).Place(192, 0)];

        var play = panel.RoundButton("closeButton", "ui/play", Palette.Green, 260).Place(0, -395);
        play.AsButton<CloseUIView>(close => (close.UIView, close.UIViewMode, close.isHookEsc, close.widgetSettings.parentalGate) =
            (root, VornAppUIViewMode.SettingsView, true, false));
        play.FirstChoice();

        // The play button stands between the two modes, too far to the side of either for the nearest-button search.
        foreach (var mode in modes)
            mode.Get<InputMTButton>()!.TransitionDown = play;
    }

    public static SceneObject ModeButton(this SceneObject parent, bool letters)
    {
        var plate = parent.Plate(letters ? "lettersButton" : "syllablesButton", 356, 216, Color.White, 44);
        var chosen = plate.Patch("chosen", 332, 192, Color.Lerp(Palette.Green, Color.White, 0.6f), 32);
        chosen.Patch("badge", 72, 72, Palette.Green, 36, Outlined).Place(152, 92).Icon("ui/check", 46);
        var other = plate.Patch("other", 56, 56, Color.White, 28, Outlined).Place(152, 92);

        var face = plate.Child("face").At(0, 0, -DialogKit.Step);
        face.Label(letters ? "settings/LETTERS" : "settings/SYLLABLES", 300, 60, 44).Place(0, -48);
        var example = face.Child("example").At(0, 24).With<EnableObjectByShortLanguageName>(words => words.isDontDestroy = true);
        // Joining the units and splitting them by character turns SH, EE, P into five blocks of
        // one letter; the syllables button keeps the three units.
        foreach (var (code, units) in Examples)
            AddBlocks(example.Child(code), letters ? [.. string.Concat(units).Select(char.ToString)] : units);

        // The two markers change places between the plates, so the one that stands for a state on
        // the letters plate stands for the opposite state on the syllables plate.
        plate.AsButton<LettersGameModeButton>(button =>
        {
            (button.activeButton, button.widgetSettings.parentalGate) = (letters, false);
            (button.OneCharTrue, button.OneCharFalse) = letters ? (chosen, other) : (other, chosen);
        });
        return plate;

        static void Outlined(Quil.ToolKit.Utilities.Gui.UI.RoundRectMesh mesh) =>
            (mesh.roundRect.borderColor, mesh.roundRect.borderSize) = (Palette.Ink, 7);
    }

    private static void AddBlocks(SceneObject word, string[] blocks)
    {
        const float Gap = 6;
        static float WidthOf(string block) => 18 + 36 * block.Length;

        // The left edge that centres the word on zero: SH, EE, P are 90, 90 and 54 wide, 246 with
        // the two gaps, so the blocks run from -123 to 123.
        var left = -(blocks.Sum(WidthOf) + Gap * (blocks.Length - 1)) / 2;
        foreach (var (index, block) in blocks.Index())
        {
            var width = WidthOf(block);
            word.Patch("block", width, 68, Color.Lerp(BlockColours[index], Color.White, 0.25f), 14).Place(left + width / 2, 0)
                .Text(block, width, 64, 46);
            left += width + Gap;
        }
    }
}
