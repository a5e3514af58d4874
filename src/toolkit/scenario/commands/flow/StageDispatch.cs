/*
 * Turns a script line into a messenger event. Run drops the line when nobody subscribes to the
 * name, then splits off the last value, and the private Dispatch picks the call for the number of
 * texts before it.
 */
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>
/// "! EVENT TEXT...": sends a messenger event with up to five texts. "!!" sends up to four, and the line's object.
/// </summary>
[Stage("!")]
[Stage("Dispatch")]
[Stage("!!")]
public sealed class StageDispatch : InstantCommand<StageDispatch>
{
    protected override void Run(string commandName, string[] args)
    {
        if (args is not [var name, .. var texts] || !Messenger.HasSubscribers(name))
            return;

        if (commandName == "!!")
            Dispatch(name, texts, MainObject<EngineObject>());
        else if (texts.Length == 0)
            Messenger.Dispatch(name);
        else
            Dispatch(name, texts[..^1], texts[Math.Min(texts.Length - 1, 4)]);
    }

    private static void Dispatch<T>(string name, string[] texts, T last)
    {
        // Four or more texts land in the last branch, which sends the first four; with seven texts
        // after "!", texts[4] then comes last.
        if (texts is [])
            Messenger.Dispatch(name, last);
        else if (texts is [_])
            Messenger.Dispatch(name, texts[0], last);
        else if (texts is [_, _])
            Messenger.Dispatch(name, texts[0], texts[1], last);
        else if (texts is [_, _, _])
            Messenger.Dispatch(name, texts[0], texts[1], texts[2], last);
        else
            Messenger.Dispatch(name, texts[0], texts[1], texts[2], texts[3], last);
    }
}
