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

    private readonly Dictionary<string, string> settings = new() { [Setting] = "{}" };
    private LocalRemoteSettings remote = null!;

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

    [GameTheory]
    [InlineData("false")]
    [InlineData("true")]
    public void Gates_fit_the_screen_in_every_language(string fullscreen)
    {
        foreach (var puzzle in new[] { "Sum", "Numbers", "Age", "Swipe" })
        {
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
            if (Container.Project.Resolve<AppState>().currentLang != VornAppUILang.en)
                dialog.DateSelector.MoveLeft();

            StepSeconds(4);
            return dialog.SceneObject;
        });
    }

    protected override void Register() => ToolkitTest.RegisterServices();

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
        Camera.Main!.BackgroundColor = Color.Hex(0xa8e4ff);
        Step(10);
    }

    private static void AssertFits(SceneObject dialog)
    {
        foreach (var label in dialog.GetAllInChildren<TextLabel>().Where(label => label.Text.Length > 0))
        {
            var (size, box) = (label.TextBounds.Size, label.Rect);
            Assert.True(size.X <= box.Width && size.Y <= box.Height && label.FontSize >= 500, $"Too long: {label.Text}");
        }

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
            Container.Project.Resolve<AppState>().currentLang = Enum.Parse<VornAppUILang>(language);
            var dialog = open();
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
            dialog.Destroy();
            Step();
        }
        Assert.DoesNotContain(Logged, line => line.Type == LogType.Error);
    }
}
