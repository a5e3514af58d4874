/*
 * Checks that the voice command takes its sound from the current language's folder and that a new
 * voice replaces the earlier one.
 */
using Quil.ToolKit.Audio;
using Quil.ToolKit.Scenario;
using Quil.ToolKit.Scenario.TextWithFields;

namespace Glyphora.Tests.Scenario;

public sealed class VoiceCommandTests : ToolkitTest
{
    [GameFact]
    public void AVoiceSpeaksTheInterfaceLanguageAndSilencesTheOneBefore()
    {
        Resources.Register($"Sounds/{State.currentLangStr}/hello", () => TestScenery.Tone("hello", 5));
        var script = ScriptCompiler.Compile("greeting", "voice hello\nwait 0.5\nvoice hello");
        new SceneObject().With<ScenarioPlayer>(player => player.SourceCode = script);
        StepSeconds(0.6f);
        Assert.Equal(2, AudioController.SoundsCount);

        // The second voice starts at 0.5 s, so at 0.9 s it has played for 0.4.
        StepSeconds(0.3f);
        Assert.Equal(0.4f, Assert.Single(AudioController.GetGroup(Audio.GroupNameVoice).Sounds).Time, 0.05f);
    }
}
