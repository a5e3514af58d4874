/*
 * Tests screen fades by running them for a known number of frames and reading back pixels. While a
 * fade runs, AppState.isShowFadingView locks the interface, so tests check both the cover and the
 * release of that flag. Fades start through the controller or a message, and later ones inherit
 * the last duration. AssertCover draws a frame itself, which counts towards the timing.
 */
using Quil.Modules.ToolKit.Utilities.Gui.Inject;
using Quil.Modules.ToolKit.Utilities.Gui.Settings;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Utilities.Gui.Effects;
using static Quil.ToolKit.Enums.VornAppFadingMode;

namespace Glyphora.Tests.Media;

public class FaderTests : RenderTest
{
    protected override Vector2Int ScreenSize => new(200, 200);

    private static bool IsFading => AppState.instance.isShowFadingView;

    [GameTheory]
    [InlineData(In, 0.75f, 0)]
    [InlineData(InContinued, 0.75f, 0)]
    [InlineData(Out, 0.25f, 0)]
    [InlineData(OutContinued, 0.25f, 1)]
    public void EachModeCoversTheScreenAsItSaysAndLocksMeanwhile(VornAppFadingMode mode, float afterAQuarter, float afterwards)
    {
        VrnScreenFaderController.Run(mode, 2);
        Assert.True(IsFading);
        // With 60 frames a second, 29 steps and the drawn frame make 30 of 120, a quarter of the
        // fade. The next 85 stop just short of the end, and 10 more pass it. Out then clears the
        // screen, while OutContinued stays covered.
        Step(29);
        AssertCover(afterAQuarter);
        Step(85);
        Assert.True(IsFading);

        Step(10);
        AssertCover(afterwards);
        Assert.False(IsFading);
    }

    [GameFact]
    public void ANewFadeReplacesTheRunningOneAndKeepsTheLastDuration()
    {
        VrnScreenFaderController.Run(OutContinued, 2);
        Step(30);
        // The message carries no duration. Reaching 0.75 after a quarter of two seconds shows that
        // the earlier duration is reused and the old fade is gone.
        Messenger.Dispatch(AMEvents.uiRunScreenFading, In);
        Step(29);
        AssertCover(0.75f);

        // With zero duration the colour must fill the screen at once, without leaving a lock
        // behind.
        VrnScreenFaderController.Run(new FadingParams { duration = 0, color = Color.Red, isAutoSetUIViewMode = false });
        Draw();
        AssertColor(Color.Red, Pixel(0, 0));
        Assert.False(IsFading);
    }

    [GameFact]
    public void AFadeThatIsCutShortOrCannotStartLeavesNothingLocked()
    {
        VrnScreenFaderController.Run(OutContinued, 5);
        // The scene change cuts the fade short, so its normal end cannot release the lock.
        Scenes.Load(0);
        Step(2);
        Assert.False(IsFading);

        // This template has no fader, so the run fails at the start and must not leave the flag
        // set.
        Resources.Register(VrnScreenFaderController.TemplatePath, () => Template.Create("No fader"));
        VrnScreenFaderController.Run(OutContinued, 5);
        Assert.False(IsFading);
    }

    /// <summary>A paused window that lost its picture has it drawn again whole, as the game stood.</summary>
    [GameFact]
    public void AWholeRedrawShowsTheFrameAgainWithItsFadeAndMovesNothingOn()
    {
        AddCamera(Color.Black);
        var sparks = new SceneObject("Sparks").Add<ParticleSystem>();
        (sparks.Colors, sparks.Speed, sparks.Size, sparks.Lifetime) = ([Color.Green], new(100, 250), new(15, 25), new(5, 5));
        sparks.Play();
        VrnScreenFaderController.Run(OutContinued, 2);
        Step(30);
        Draw();
        var shown = Offscreen.ReadPicture();
        // Makes sure sparks are visible; without them the comparison below could not reveal
        // particles that moved.
        Assert.Contains(shown, pixel => pixel.G > pixel.R);

        for (var redraws = 0; redraws < 3; redraws++)
        {
            // Forgetting the screen forces a full drawing. Three rounds would expose a fade or
            // particle system that advances with each redraw.
            Graphics.ForgetScreen();
            GameLoop.Redraw();
        }

        Assert.Equal(shown, Offscreen.ReadPicture());
    }

    [GameFact]
    public void TheBoundSettingsBecomeTheFadersOwn()
    {
        Resources.Register("Settings/" + EffectSettings.assetFullName, () => new EffectSettings { fading = { duration = 7 } });
        using var container = new Container();
        container.DiGui().BindGui();
        // The same instance is required, not an equal copy, so the controller and the container
        // share later changes.
        Assert.Same(container.Build().Resolve<EffectSettings>(), VrnScreenFaderController.effectSettings);
        Assert.Equal(7, VrnScreenFaderController.effectSettings.fading.duration);
    }

    protected override void Register() => ToolkitTest.RegisterServices();

    private void AssertCover(float alpha)
    {
        // The cover is white over black, so its opacity reads directly as grey: 0.75 gives 0.75 in
        // each colour channel.
        Draw();
        AssertColor(new Color(alpha, alpha, alpha, 1), Pixel(0, 199));
    }
}
