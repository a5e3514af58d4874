/*
 * Opens the toolkit's dialogs in eight languages and checks that no text outgrows its label and
 * that no piece, apart from those listed in Bleeding, leaves the window. Four of the tests hand
 * Inspect a function that opens one dialog; Inspect sets the language, calls the function, and
 * runs AssertFits at two window widths. The other two read pixels back, to look for sky under the
 * cake and to compare a paused gate before and after a resize. Remote settings pass through one
 * shared dictionary, so a test changes an entry and then calls Activate before it opens anything.
 */
using Glyphora.Desktop;
using Quil.ToolKit.Analytics.ATT.CoreMenuAtt;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.DateOfBirth.Inject;
using Quil.ToolKit.Enums;
using Quil.ToolKit.StandardMenus.ParentalGate.Service;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView;
using Quil.ToolKit.StandardMenus.Shared;

namespace Glyphora.Tests.Menus;

public class DialogPictureTests : RenderTest
{
    /// <summary>Backdrops and decoration, which are meant to run off the screen.</summary>
    private static readonly string[] Bleeding = ["lockScreen", "header", "band", "meadow", "bunting", "piece"];

    private const string Setting = "vrk_sk_parentalGate";

    private static readonly string[] Languages = ["en", "de", "ru", "fr", "es", "pt", "it", "tr"];

    /// <summary>
    /// Raw JSON by setting name. A changed entry is handed over by the next call of Activate on
    /// remote.
    /// </summary>
    private readonly Dictionary<string, string> settings = new() { [Setting] = "{}" };
    private LocalRemoteSettings remote = null!;

    /// <summary>
    /// The picture's name is the path without its first three characters and its spaces, so
    /// "UI/rateUsUIView (stars)" gives rateUsUIView(stars)-en-800.
    /// </summary>
    [GameTheory]
    [InlineData("UI/exitForm")]
    [InlineData("UI/contactUsUIView (contact_now_rabbit)")]
    [InlineData("UI/shareUIView (share_panda)")]
    [InlineData("UI/shareNotice")]
    [InlineData("UI/rateUsUIView")]
    [InlineData("UI/rateUsUIView (yes_no_panda)")]
    [InlineData("UI/rateUsUIView (stars)")]
    [InlineData("UI/rateUsUIView (stars_ok)")]
    public void Menus_fit_the_screen_in_every_language(string path) =>
        Inspect(path[3..].Replace(" ", ""), () => Resources.Load<SceneObject>(path)!.CloneAsView(Vector3.Zero));

    /// <summary>
    /// The flag is text and not a bool because it is pasted into JSON, which wants false and true
    /// in lower case.
    /// </summary>
    [GameTheory]
    [InlineData("false")]
    [InlineData("true")]
    public void Gates_fit_the_screen_in_every_language(string fullscreen)
    {
        foreach (var puzzle in new[] { "Sum", "Numbers", "Age", "Swipe" })
        {
            // Two closing braces in a row would be read as an interpolation mark in a $$ string,
            // hence the spaces between them.
            settings[Setting] = $$"""{"SourceType":{"Default":{"Type":"{{puzzle}}","Fullscreen":{{fullscreen}} } } }""";
            remote.Activate(settings);
            ParentalGate.GateService = new ParentalGateService();
            Inspect($"{puzzle}-{fullscreen}", () =>
            {
                Assert.True(ParentalGate.GateService.CreateUIView(null));
                return Scenes.FindFirst<ParentalGateUIView>()!.SceneObject;
            });
        }
    }

    [GameTheory]
    [InlineData("ATTMenu")]
    [InlineData("WelcomeParents")]
    public void Consent_windows_fit_the_screen_in_every_language(string name) =>
        Inspect(name, () => new MeshContainer().InstantiateView(Resources.Load<SceneObject>($"UI/{name}")!, new(), name));

    [GameFact]
    public void The_date_of_birth_dialog_fits_the_screen_in_every_language()
    {
        settings["vrk_pu_AgeRequest"] = """{"Settings":{"Exit":true,"MaxCount":99}}""";
        remote.Activate(settings);
        var factory = AgeGateTest.Install().Resolve<DateOfBirthDialogFactory>();
        Inspect("DateOfBirth", () =>
        {
            var dialog = factory.OpenDialog("https://example.com");
            Step();
            // English is measured as the dialog opens and the other seven languages after one
            // MoveLeft, so both states are covered.
            if (Container.Project.Resolve<AppState>().currentLang != VornAppUILang.en)
                dialog.DateSelector.MoveLeft();

            StepSeconds(4);
            return dialog.SceneObject;
        });
    }

    /// <summary>The cake breathes on the year's box, and no sky shows between its plate and the box, whatever the window.</summary>
    [GameFact]
    public void The_cake_stands_on_the_year_box_with_no_sky_between()
    {
        var factory = AgeGateTest.Install().Resolve<DateOfBirthDialogFactory>();
        var dialog = factory.OpenDialog("https://example.com").SceneObject;
        var (cake, box) = (dialog.Descendant("cake").Require<Renderer>(), dialog.Descendant("wheel").Require<Renderer>());
        // Two window shapes at several scales: 640x480 and 400x300 are 4:3, the other three are
        // 13:6.
        foreach (var (width, height) in new[] { (640, 480), (1300, 600), (1560, 720), (780, 360), (400, 300) })
        {
            OffscreenHost.Resize(width, height);
            // Eight looks, 0.4 seconds apart, follow 3.2 seconds of the cake's movement, and the
            // bounds are read afresh for each.
            for (var moment = 0; moment < 8; moment++)
            {
                StepSeconds(0.4f);
                Draw();
                Assert.True(SkyUnderThePlate(cake.Bounds, box.Bounds) == 0, $"Sky under the cake's plate at {width}x{height}.");
            }
        }
    }

    /// <summary>
    /// A paused window widened in the background draws its gate again fitted to the new size, its backdrop to both sides, and
    /// as it stood: back at the first size, the redraw is the picture that was shown, with nothing moved on.
    /// </summary>
    [GameFact]
    public void A_paused_gate_is_redrawn_fitted_to_a_new_size_and_as_it_stood()
    {
        OffscreenHost.Resize(800, 600);
        Assert.True(ParentalGate.GateService.CreateUIView(null));
        var gate = Scenes.FindFirst<ParentalGateUIView>()!.SceneObject;
        StepSeconds(1);
        Draw();
        var shown = Offscreen.ReadPicture();

        Application.SetPaused(true);
        OffscreenHost.Resize(1300, 600);
        GameLoop.Redraw();
        AssertFits(gate);
        var sky = Camera.Main!.BackgroundColor;
        // Pixels are taken row by row, so at a width of 1300 the first row ends at indexes 0 and
        // 1299. The filter is lazy and reads Display.Width only when enumerated, so the assertion
        // must run before the next resize.
        var edges = Offscreen.ReadPicture().Where((_, i) => (i % Display.Width) is 0 || (i + 1) % Display.Width is 0);
        Assert.DoesNotContain(edges, pixel => IsNear(pixel, sky));

        OffscreenHost.Resize(800, 600);
        GameLoop.Redraw();

        // Fitted there and back, an edge may round a step of colour the other way.
        Assert.Equal(0, shown.Zip(Offscreen.ReadPicture()).Count(pixels => !IsNear(pixels.First, pixels.Second, 1.5f / 255)));
    }

    protected override void Register() => ToolkitTest.RegisterServices();

    /// <summary>
    /// The pixels of sky in the columns under the middle of the cake's plate, from inside the plate down to the box's top edge.
    /// </summary>
    private int SkyUnderThePlate(Bounds cake, Bounds box)
    {
        var camera = Camera.Main!;
        // Leaves the middle 70 percent of the cake's width, 0.35 to each side of its center.
        var (left, right) = (camera.WorldToScreen(cake.Center - (cake.Size * 0.35f)), camera.WorldToScreen(cake.Center + (cake.Size * 0.35f)));
        var plate = camera.WorldToScreen(new Vector3(cake.Center.X, cake.Min.Y + 20, 0)).Y;
        var edge = camera.WorldToScreen(new Vector3(cake.Center.X, box.Max.Y - 6, 0)).Y;
        var sky = 0;
        // Screen y grows upwards, so edge is the lower end of the search. Where the plate reaches
        // below it the inner loop does not run and the count stays 0, as there is no gap.
        for (var x = (int)left.X; x <= (int)right.X; x++)
        {
            // The background 0xa8e4ff has blue 255 against red 168, a difference of about 0.34, so
            // bare sky passes the 0.15 threshold.
            for (var y = (int)edge; y <= (int)plate; y++)
                sky += Pixel(x, y) is var pixel && pixel.B - pixel.R > 0.15f ? 1 : 0;
        }

        return sky;
    }

    protected override Host CreateHost()
    {
        var host = base.CreateHost();
        remote = new(host, settings);
        remote.Activate(settings);
        return host with { RemoteSettings = remote };
    }

    protected override void Start()
    {
        base.Start();
        // The pixel tests recognise uncovered screen by this colour; a new one must keep blue well
        // above red for SkyUnderThePlate.
        Camera.Main!.BackgroundColor = Color.Hex(0xa8e4ff);
        Step(10);
    }

    private static void AssertFits(SceneObject dialog)
    {
        // The lower bound on the font size fails a label that fits its box only because its text
        // has become too small.
        foreach (var label in dialog.GetAllInChildren<TextLabel>().Where(label => label.Text.Length > 0))
        {
            var (size, box) = (label.TextBounds.Size, label.Rect);
            Assert.True(size.X <= box.Width && size.Y <= box.Height && label.FontSize >= 500, $"Too long: {label.Text}");
        }

        // Pieces are excused by exact name, so renaming a backdrop brings it under this check.
        foreach (var piece in dialog.GetAllInChildren<Renderer>().Where(piece => !Bleeding.Contains(piece.Name)))
        {
            var bounds = piece.Bounds;
            Assert.All([bounds.Min, bounds.Max], corner =>
                Assert.True(
                    new Rect(0, 0, 1, 1).Contains(Camera.Main!.WorldToViewport(corner)), $"Off the screen: {piece.Name}"));
        }
    }

    /// <summary>Opens a dialog in each language, and changes the window's shape under it.</summary>
    private void Inspect(string name, Func<SceneObject> open)
    {
        foreach (var language in Languages)
        {
            // Set before open is called, so that the dialog is built in this language.
            Container.Project.Resolve<AppState>().currentLang = Enum.Parse<VornAppUILang>(language);
            var dialog = open();
            // The same open dialog goes through both widths, so the second one tests refitting and
            // not just the first layout.
            foreach (var width in new[] { 800, 1300 })
            {
                OffscreenHost.Resize(width, 600);
                StepSeconds(0.35f);
                AssertFits(dialog);
                if (language is "en" or "de" or "ru")
                {
                    SavePicture($"{name}-{language}-{width}");
                    Assert.True(CountPixels(pixel => IsNear(pixel, Palette.Ink)) > 1000, "Nothing was drawn in ink.");
                }
            }
            // The old dialog has to be gone before the next opens, as the gate test picks its view
            // with FindFirst.
            dialog.Destroy();
            Step();
        }
        Assert.DoesNotContain(Logged, line => line.Type == LogType.Error);
    }
}
