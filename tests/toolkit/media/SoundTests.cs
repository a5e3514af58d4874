using Quil.ToolKit.Audio;
using Quil.ToolKit.Utilities.Animation;
using static Glyphora.Tests.TestScenery;

namespace Glyphora.Tests.Media;

public sealed class SoundTests : GameTest
{
    protected override void Register()
    {
        Quil.ToolKit.MediaModule.Register();
        Resources.Register("Sounds/slide", () => Tone("slide"));
    }

    [GameFact]
    public void ASoundIsHeardAtItsLevelAndPitchAndThenReaped()
    {
        using var heard = new AudioRecording();
        Audio.VoiceVolume = 0.5f;
        VornAudioMixer.SetFloat(Audio.GroupNameVoice, 0.5f, convertDB: true);
        var sound = Audio.PlaySound("slide", volume: 0.8f, speed: 2, speedIsTime: true, groupName: Audio.GroupNameVoice);
        Assert.Same(sound, Audio.FindSound("slide"));
        Assert.Null(Audio.PlaySound("no such sound"));

        StepUntil(() => AudioController.SoundsCount == 0);
        Assert.Equal(2, heard.Seconds, 0.06f);
        Assert.Equal(220, heard.Frequency, 1f);
        Assert.Equal(0.1f, heard.Peak, 0.002f);
    }

    [GameFact]
    public void ARecordedClickPlaysOnceAtATime()
    {
        using var heard = new AudioRecording();
        Audio.PlayClick();
        var first = Audio.ClickSound!;
        Audio.PlayClick();
        Assert.Same(first, Audio.ClickSound);

        first.Paused = true;
        Step(2);
        Assert.False(first.Stopped);
        Audio.PlayClick();
        StepUntil(() => !Audio.ClickSound);
        Assert.True(first.Stopped && heard.Peak > 0.05f);
    }

    [GameFact]
    public void FadesRunInGameTimeAndMayEndTheSound()
    {
        var sound = Audio.PlaySound("slide", loop: true)!;
        sound.Fade(2, -1);
        Step(60);
        Assert.Equal(0.5f, sound.Source!.Volume, 0.01f);

        sound.Fade(-1, 0);
        Step(120);
        Assert.Equal(0.5f, sound.Volume, 0.01f);

        AudioController.FadeAll(0.1f, -1);
        StepUntil(() => !sound, 0.15f);
    }

    [GameFact]
    public void ASceneTakesItsSoundsWithItButNotThoseOfTheNext()
    {
        Scenes.Register(1, "next", stage => stage.Child("ear").With<AudioListener>());
        PixelCamera();
        var (old, kept) = (Audio.PlaySound("slide")!, Audio.PlaySound("slide")!);
        kept.DontDestroy = true;
        Scenes.Load(1);
        Step();
        var fresh = Audio.PlaySound("slide")!;
        Step();
        Assert.Equal((true, false, false), (old.Stopped, kept.Stopped, fresh.Stopped));
    }

    [GameTheory]
    [InlineData(false, 2, true, 2, 100)]
    [InlineData(false, -2, false, 0.5f, 0)]
    [InlineData(true, 2, true, 2, 100)]
    [InlineData(true, -2, false, 0.5f, 0)]
    public void AClipAndItsSoundLastAlike(bool byController, float speed, bool speedIsTime, float seconds, float endX)
    {
        Resources.Register("Animations/slide", () => Slide());
        var actor = byController
            ? new SceneObject().With<ClipController>(controller => controller.AddState("idle").AddState("slide", Slide()))
            : new SceneObject().With<ClipPlayer>();
        var anim = Anim.PlayWithSound(out var sound, actor, "slide", speed, speedIsTime)!;
        StepSeconds(seconds - 0.05f);
        Assert.True(anim.IsPlaying && sound);

        StepSeconds(0.1f);
        Assert.False(anim.IsPlaying || sound);
        Assert.Equal(endX, actor.Transform.LocalPosition.X);
    }
}
