using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"soundfade CLIP SECONDS [VOLUME]": without a volume, a positive time fades in and a negative one out.</summary>
[Stage("soundfade")]
public sealed class StageSoundFade : InstantCommand<StageSoundFade>
{
    protected override void Run(string commandName, string[] args)
    {
        var sound = Audio.Audio.FindSound(ArgAt(args, 0));
        var seconds = FloatArgAt(args, 1);
        if (args.Length > 2)
            sound?.Fade(seconds, FloatArgAt(args, 2));
        else
            sound?.Fade(MathF.Abs(seconds), seconds > 0 ? 1 : 0);
    }
}
