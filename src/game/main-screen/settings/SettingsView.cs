/*
 * Builds the settings view in code and returns its root. Create makes a slider that carries the
 * language drawer, the column and the close button, so one clip on the slider moves them together.
 * The parts of the column are handed to SettingsMenuInstaller, which places them when the view
 * starts and again depends on whether the language has syllables; positions given here are
 * therefore only offsets to the installer's. The installer's fields must be filled before
 * LinkColumn reads them.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets.Standard;
using QuilMosslings.UI.Menus;
using static Quil.ToolKit.Enums.VornAppUILang;

namespace Glyphora.MainScreen;

/// <summary>The template of the settings: a column of buttons, with a drawer of languages behind it.</summary>
internal static class SettingsView
{
    private const float Width = 860;
    private const float Height = 1080;
    private const float ButtonWidth = 740;
    private const float DrawerWidth = 640;
    /// <summary>
    /// Eight rows take 944 of the drawer's height of 1030.
    /// </summary>
    private const float RowHeight = 118;

    // A clip is played with the sound of its name.
    private const string OpenDrawer = "Settings/OpenDrawer";
    private const string CloseDrawer = "Settings/CloseDrawer";

    /// <summary>Each language by its own name.</summary>
    private static readonly (VornAppUILang Language, string Name)[] Languages =
    [
        (en, "English"), (de, "Deutsch"), (es, "Español"), (fr, "Français"),
        (it, "Italiano"), (pt, "Português"), (tr, "Türkçe"), (ru, "Русский"),
    ];

    public static SceneObject Create()
    {
        var root = Template.Create("SettingsView").Tagged("Settings")
            .With<AppUiViewInit>(view => view.mode = VornAppUIViewMode.SettingsView)
            .With<SettingsMenuSceneRestarter>()
            .With<SettingsMenuInstaller>(out var layout);
        var backdrop = root.Backdrop();
        var sheet = root.Sheet();
        // The closing clip finds this child by its path, so the name must stay the same in both
        // places.
        var window = sheet.Child("window").Scaled(1.24f);
        // This one player holds both drawer clips, and the language button is given it to play
        // them.
        var slider = window.Child("slider").With<ClipPlayer>(out var drawer, player =>
            player.Clips = [Slide(true), Slide(false)]);
        AddDrawer(slider);

        // The installer's positions are measured from a point a little off the middle of the panel.
        var column = slider.Child("column").At(25, -60, -2).With<BoxCollider>(box => box.Size = new(Width, 600, 0));
        layout.backgroundPanel = column.Child("background");
        // The installer squeezes the background to 0.85 of its height, and this child undoes that
        // for the panel. With the installer's default position the offsets cancel out: 25 - 26 + 1
        // across and -60 - 26 + 86 upwards, so the panel sits in the middle of the slider.
        layout.backgroundPanel.Child("upright").At(1, 86 / 0.85f).Scaled(1, 1 / 0.85f).Panel(Width, Height)
            .Label("settings/TITLE", 620, 110, 80).Place(0, 450);

        var front = column.Child("front").At(0, 0, -1);
        layout.languageButton = AddLanguageButton(front.Child("top").At(0, 84), drawer);
        AddReadingMode(front.Child("middle").At(-6, -318), layout);
        AddLinks(front, layout);
        // Must follow the three calls above, which create the buttons that it links.
        LinkColumn(layout);

        layout.closeButton = slider.Child("corner").At(Width / 2 - 30, Height / 2 - 30, -4).Scaled(0.8f).CloseButton();
        var close = layout.closeButton.AsButton<Menu_Settings_CloseButton>(button => button.widgetSettings.parentalGate = false);
        (close.UIView, close.UIViewMode, close.isHookEsc) = (root, VornAppUIViewMode.SettingsView, true);
        // Paths in this clip start at the root, whose player runs it: the window shrinks away in
        // 0.3 seconds while the backdrop fades in 0.35.
        close.animationClosePanel =
            new ClipBuilder("Settings/Leave", Menu_Settings_CloseButton.ClosingSeconds, WrapMode.ClampForever)
            .On("fit/sheet/window").Stretch((0, 1), (0.3f, 0, Ease.InBack))
            .On(backdrop.Name).Alpha((0, Palette.Shade.A), (0.35f, 0)).Build();
        close.animationCloseButton = new ClipBuilder("Settings/Twirl", 0.3f).Turn((0, 0), (0.3f, -180)).Build();
        close.panel = root.WithDefaultClip(close.animationClosePanel).Require<ClipPlayer>();
        close.closeButton =
            layout.closeButton.Transform.Parent!.SceneObject.WithDefaultClip(close.animationCloseButton).Require<ClipPlayer>();
        sheet.Require<InputMTMenu>().FistItem = layout.languageButton;
        layout.languageButton.With<ChosenOnTelevision>();
        return root;
    }

    /// <summary>The drawer comes out to the left while the whole moves right, so that the two end up centred.</summary>
    private static AnimationClip Slide(bool opens)
    {
        const float Seconds = 0.35f;
        // Comes to 660, with a Shift of 275. Opened, the drawer's middle is at 275 - 660 = -385
        // and it covers -705 to -65, while the panel covers -155 to 705: centred as a whole, with
        // 90 of the drawer still tucked under the panel.
        const float Travel = DrawerWidth / 2 + Width / 2 - 90;
        const float Shift = (DrawerWidth - 90) / 2;
        var (from, to) = opens ? (0, 1) : (1, 0);
        // The drawer must be active while it moves either way, so it is switched on at the first
        // key; closing switches it off 0.02 seconds before the end, still inside the clip.
        return new ClipBuilder(opens ? OpenDrawer : CloseDrawer, Seconds)
            .X((0, from * Shift), (Seconds, to * Shift))
            .On("drawer").X((0, -from * Travel), (Seconds, -to * Travel)).Active((0, true), (Seconds - 0.02f, opens))
            .Build();
    }

    private static void AddDrawer(SceneObject slider)
    {
        // Hidden until the opening clip switches it on; that clip looks the drawer up by this
        // name.
        var drawer = slider.Child("drawer").Inactive();
        var list = drawer.Panel(DrawerWidth, Height - 50).Child("languages").At(-38, 0, -0.5f);
        foreach (var (index, (language, name)) in Languages.Index())
        {
            // The 3.5 centres eight rows, from 413 down to -413; another language needs a new
            // value here and a look at the drawer's height.
            var row = list.Patch(LanguageBound.CodeOf(language), 470, RowHeight - 22, Color.White, 48, mesh =>
                mesh.raycastTarget = true)
                .Place(0, (3.5f - index) * RowHeight);
            AddName(row, language, name, -150, 0.9f);
            row.AsButton<LanguageButton>(button => (button.language, button.widgetSettings.parentalGate) = (language, false));
        }

        // Larger than a row by 26 both ways, which leaves an even green rim of 13 around the
        // chosen language.
        list.Patch("chosen", 496, RowHeight + 4, Palette.Green, 61).At(0, 0, -DialogKit.Step / 4)
            .With<LanguageHighlightPositionSetter>(highlight => highlight.LanguagesParent = list);
    }

    private static SceneObject AddLanguageButton(SceneObject parent, ClipPlayer drawer)
    {
        var plate = parent.Plate("languageButton", ButtonWidth, 150, Palette.Yellow);
        plate.Icon("settings/globe", 100).Place(285, 8);
        plate.Icon("ui/arrow", 76).Place(-295, 8).Turned(180);
        var current = plate.Child("current").At(0, 8).With<EnableObjectByShortLanguageName>(names => names.isDontDestroy = true);
        foreach (var (language, name) in Languages)
            AddName(current.Child(LanguageBound.CodeOf(language)), language, name, -175, 1.05f);

        // One button serves both ways, since it turns its open flag at each accepted touch. The
        // clip names must be those that Slide gives its clips.
        plate.AsButton<Menu_Settings_OpenButton>(button =>
            (button.animation, button.animationOpenPanel, button.animationClosePanel,
            button.widgetSettings.parentalGate) = (drawer, OpenDrawer, CloseDrawer, false));
        return plate;
    }

    /// <summary>
    /// Flag and name keep their proportions at any scale: the text box begins 75 * scale right of
    /// the flag's middle, and left alignment makes long and short names start there. The flag's
    /// picture is found by the enum value's own name, such as en.
    /// </summary>
    private static void AddName(SceneObject parent, VornAppUILang language, string name, float flagX, float scale)
    {
        parent.Art($"settings/flags/{language}", "flag").At(flagX, 0, -DialogKit.Step).Scaled(0.85f * scale);
        parent.Text(name, 290 * scale, 80, 54 * scale).SceneObject.Place(flagX + 220 * scale, 0).Require<TextLabel>().Alignment =
            TextAlignment.Left;
    }

    private static void AddReadingMode(SceneObject parent, SettingsMenuInstaller layout)
    {
        layout.modePanel = parent.Child("modePanel");
        // The pair spans 2 * 192 + 356 = 740, the same as ButtonWidth, so its edges line up with
        // the other buttons.
        layout.leftButton = layout.modePanel.ModeButton(letters: true).Place(-192, 0);
        layout.rightButton = layout.modePanel.ModeButton(letters: false).Place(192, 0);
    }

    /// <summary>
    /// Arrows go down the column through the two reading modes, which stand too far to the sides for the nearest-button
    /// search to find them. Without a reading mode the links are hidden, and the search takes over again.
    /// </summary>
    private static void LinkColumn(SettingsMenuInstaller layout)
    {
        Button(layout.languageButton).TransitionDown = layout.leftButton;
        foreach (var mode in new[] { layout.leftButton, layout.rightButton })
            (Button(mode).TransitionUp, Button(mode).TransitionDown) = (layout.languageButton, layout.reviewButton);
        // A single way up: whoever came down from the right-hand mode returns to the left-hand
        // one.
        Button(layout.reviewButton).TransitionUp = layout.leftButton;

        static InputMTButton Button(SceneObject target) => target.Get<InputMTButton>()!;
    }

    private static void AddLinks(SceneObject parent, SettingsMenuInstaller layout)
    {
        var links = layout.buttonsPanel = parent.Child("buttonsPanel");
        layout.reviewButton = Link<ReviewButton>("reviewButton", "settings/REVIEW", Palette.Red, "map/parts/star");
        layout.supportButton = Link<SupportButton>("supportButton", "settings/SUPPORT", Palette.Blue, "ui/mail");
        layout.devSiteButton = Link<UrlHomeButton>("devSiteButton", "settings/SITE", Palette.Purple, "ui/heart");

        SceneObject Link<T>(string name, string term, Color color, string icon)
            where T : BaseOpenUrlButton, new()
        {
            var plate = links.Plate(name, ButtonWidth, 108, Color.Lerp(color, Color.White, 0.72f));
            // The star, from outside the ui folder, is drawn at 100; the mail and heart icons at
            // 68.
            plate.Icon(icon, icon.StartsWith("ui/", StringComparison.Ordinal) ? 68 : 100).Place(-300, 5);
            plate.Icon("ui/lock", 50).Place(305, 5);
            plate.Label(term, 500, 70, 48).Place(0, 6);
            // The parental gate keeps its default here, while the view's other buttons switch it
            // off; these are the ones that carry a lock.
            return plate.AsButton<T>().SceneObject;
        }
    }
}
