/*
 * Runs drawing commands as compiled scripts and checks what they do to zones, settings, saved
 * files and variables. Play compiles a script, binds the objects to their placeholders and starts
 * it; the test then paints or waits while StepUntil drives the game. Settings, script variables
 * and Prefs outlive a single command, so many checks compare them during a step and after it.
 * StageDraw moves between the drawing steps of a script.
 */
using Quil.ToolKit.AnimatorsTools;
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.LegacyDrawing.GUI;
using Quil.ToolKit.LegacyDrawing.ScenarioCommands;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Scenario;
using Quil.ToolKit.Scenario.TextWithFields;

namespace Glyphora.Tests.Colouring;

public class CommandTests : ColouringTest
{
    /// <summary>Starts a script that knows the objects as {0}, {1} and so on.</summary>
    private static ScenarioPlayer Play(string script, params Component[] objects)
    {
        // InitOnStart is off because the objects must be bound before the script runs; TryStart
        // below starts it by hand.
        var player = new SceneObject("Script").Add<ScenarioPlayer>(player =>
        {
            (player.SourceCode, player.InitOnStart) = (ScriptCompiler.Compile("test", script), false);
            // The doubled braces are literal ones, so index 0 gives the key "{0}".
            player.LocalObjectValues = objects.Index()
                .ToDictionary(each => $"{{{each.Index}}}", EngineObject? (each) => each.Item.SceneObject);
        });
        player.TryStart();
        return player;
    }

    [GameFact]
    public void TheReadyScriptColoursAgainOverASavedPaintingAndMakesItFinal()
    {
        var zone = AddZone(zone => zone.LoadUserDataAtStart = true);
        Step();
        // The second round meets a zone that already carries paint, and must still begin at
        // completeness 0.
        for (var round = 0; round < 2; round++)
        {
            // Removes the last round's file, so that finding it later proves this round wrote it.
            // The folder is created first because File.Delete accepts a missing file but not a
            // missing folder.
            File.Delete(Path.Combine(Directory.CreateDirectory(Path.GetDirectoryName(FinalFile)!).FullName, "L.painting"));
            var script = zone.StartColouring();
            StepUntil(() => zone.FadeAlpha == 1);
            Assert.Equal(0, zone.Completeness);

            Stroke(Top, Corner, Toe);
            StepUntil(() => !script.IsPlaying());
            Draw();
            Assert.True(File.Exists(FinalFile) && ScenarioPlayer.GetBoolVar("[enddraw]") && IsPainted(Toe));
        }
    }

    [GameFact]
    public void ArgumentsChangeTheSettingsForTheStepOnly()
    {
        var zone = AddZone();
        (Settings.MarkerScale, Settings.EraserScale) = (10, 3);
        var script = Play("{0} draw 2 0.5 accuracy=0.5 paint_mode=AlphaMax abs reset=1 R=1 G=0 B=0 H+=1.5", zone);
        // The numbers multiply the settings: 10 * 2, 3 * 0.5 and 0.95 * 0.5.
        Assert.Equal((20, 1.5f, 0.475f), (Settings.MarkerScale, Settings.EraserScale, Settings.SufficientCompleteness));
        // Red with its hue moved on by 1.5 turns ends up half a turn away, at cyan.
        Assert.Equal((CanvasPainter.PaintModes.AlphaMax, new Color32(0, 255, 255)), (Settings.PaintMode, Settings.MarkerColor));
        Assert.True(zone.IgnoreContourRadius);

        StepUntil(() => zone.FadeAlpha == 1);
        Stroke(Top, Corner);
        StepUntil(() => !script.IsPlaying());
        Assert.Equal((10, 3, 0.95f), (Settings.MarkerScale, Settings.EraserScale, Settings.SufficientCompleteness));
        // The command lacks the word "final", so the painting stays among the temporary ones.
        Assert.True(File.Exists(TemporaryFile));

        // Even an empty script clears the temporary paintings when it starts.
        Play("");
        Assert.False(File.Exists(TemporaryFile));
    }

    [GameFact]
    public void FastTimeWinsTheStepAndLoadtexFindsThePainting()
    {
        Prefs.SetInt("[endpers]", 5);
        var script = Play("""
            {0} loadtex var=before
            {0} loadtex reset=1
            {0} draw
            enddraw 3
            {0} loadtex reset=2 var=after
            """, AddZone());
        // Nobody paints here: at double speed the drawing step has to finish by itself, within the
        // second allowed.
        Time.Scale = 2;
        StepUntil(() => !script.IsPlaying(), seconds: 1);
        // The first variable is read with true as its default, so false proves that the script
        // really set it.
        Assert.Equal((false, true), (ScenarioPlayer.GetBoolVar("[before]", true), ScenarioPlayer.GetBoolVar("[after]")));
        // A plain "enddraw 3" leaves the stored 5 alone; only with "reset", below, does 3 replace
        // it.
        Assert.Equal((5, 1), (ScenarioPlayer.GetIntVar("[endpers]"), Settings.DelayBeforeAccept));

        Play("enddraw 3 reset");
        Assert.Equal(3, Prefs.GetInt("[endpers]"));
    }

    [GameFact]
    public void GoingBackAStepBringsItsPaintAndItsViewBack()
    {
        var (first, second) = (AddZone(), AddZone());
        // Far enough to the side that the two zones don't overlap on screen.
        second.Transform.Position = new Vector3(900, 0);
        Play("{0} draw\n{1} draw final", first, second);
        StepUntil(() => !StageDraw.IsTransitionaryState);
        // Nothing is painted yet and no step lies behind, so neither direction is open.
        Assert.False(StageDraw.NextIsPossible || StageDraw.PrevIsPossible);
        Stroke(Top, Corner);
        StageDraw.NextSequence();
        StepUntil(() => !first.IsLiving);

        var camera = Camera.Main!;
        (camera.Transform.Position, camera.OrthographicSize) = (new Vector3(900, 0, -100), 500);
        StepUntil(() => second.FadeAlpha == 1);
        Assert.True(StageDraw.PrevIsPossible);
        StageDraw.PrevSequence();
        // Time for the view to travel back and for the first zone to show its paint again.
        StepSeconds(1);
        Draw();
        Assert.Equal((true, false, -1), (first.DrawingEnabled, second.DrawingEnabled, second.FadeDirection));
        Assert.InRange(Vector3.Distance(new(0, 0, -100), camera.Transform.Position), 0, 0.1f);
        Assert.Equal(360, camera.OrthographicSize, 0.1f);
        Assert.True(IsPainted(Top));
    }

    [GameFact]
    public void BeginAndEndSwitchZonesWithoutWaiting()
    {
        var zone = AddZone();

        // The step switches on everything on the zone's object, and holds its looker still only while it lasts.
        var looker = zone.SceneObject.Add<Looker>(looker => looker.Enabled = false);
        var script = Play("{0} draw 2 begin\nwait 1\n{0} draw end", zone);
        // The scale goes from 1.35 to 2.7 and stays there through the wait, until "draw end" takes
        // it back. The looker is released as soon as "begin" is done.
        Assert.Equal((true, 2.7f, false), (zone.DrawingEnabled, Settings.MarkerScale, looker.Enabled));
        StepUntil(() => !script.IsPlaying());
        Assert.Equal((false, 1.35f, true), (zone.DrawingEnabled, Settings.MarkerScale, looker.Enabled));
    }

    [GameFact]
    public void PressbtnPressesAWidgetAndGivesThePointerBack()
    {
        var gui = new SceneObject("Gui").Add<SpriteGUIController>();
        var swirl = gui.RootWidget.SceneObject.Child("Button").With<SpriteGUIWidget>().Add<WidgetSwirlReaction>();
        Step();
        Play("{0} pressbtn", swirl);
        // The press is played by the mouse emulator over several frames; afterwards UserInput must
        // be true again.
        Step(3);
        Assert.True(swirl.IsReacting && MouseEmulator.Instance!.UserInput);
    }

    [GameFact]
    public void FramesAreTintedByThePaintAndTheDefaultReturnsWhenSwitchedOff()
    {
        var zone = AddZone(zone => zone.deriv_info.DstFrames = [new(BuiltInShaders.TintedTexture)]);
        zone.SceneObject.With(out QlAnimReplaceTextures replacer).With(out ContourFrameAnim frames);
        // The frame is tinted with this colour, which stands in for paint as no stroke is made.
        zone.AverageColor = Red;
        Messenger.Dispatch("AE_ReplaceTexture", 0, zone.SceneObject);
        Draw();
        // The origin is 100 units from the nearest centre line and so outside the L; only the
        // frame can colour it.
        Assert.Equal((0, true), (replacer.activeTextureIndex, IsPainted(Vector2.Zero)));

        frames.Enabled = false;
        // With the component off, asking for frame 0 must bring back the blank letter: white on
        // the L and scenery beside it.
        frames.ReplaceTexture(0);
        Draw();
        AssertColor(Scenery, PixelAt(0, 0));
        AssertColor(Color.White, PixelAt(Top.X, Top.Y));
    }
}
