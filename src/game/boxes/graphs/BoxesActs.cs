using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.LegacyInput;

namespace Glyphora.Boxes;

/// <summary>Small steps that several of the word game's graphs take.</summary>
internal static class BoxesActs
{
    public const string Pressed = "MouseMT/Down";
    public const string Released = "Released";
    public const string Arrived = "Arrived";

    /// <summary>The depth of whatever is held, measured from the camera.</summary>
    public const float HeldDistance = 3000;

    public static StateAction Effect(string name, float volume = 0.5f) =>
        new QuilPlaySound { pathToSound = $"Effects/{name}", volume = volume };

    /// <summary>Also notices a release that no event told of, as when the window loses the focus.</summary>
    public static StateAction WatchForRelease() => Act.When(static () => !InputMT.GetMouseButton(0), Released);

    public static StateAction WaitForQuiet() => Act.When(static () => Playground.Current.IsQuiet);

    /// <summary>A gentle shake of the head, which ends as it began.</summary>
    public static StateAction Wobble(SceneObject target, float seconds)
    {
        var last = 0f;
        return Act.Tween(seconds, progress =>
        {
            var angle = 12 * MathF.Sin(progress * 2 * MathF.Tau) * (1 - progress);
            target.Transform.Rotate(new Vector3(0, 0, progress == 0 ? 0 : angle - last));
            last = angle;
        }, Ease.Linear);
    }

    /// <summary>The seconds that it takes to say a letter or, if it has a recording of its own, a syllable.</summary>
    public static float SecondsToSay(string name, bool isSyllable) =>
        Resources.Load<AudioClip>(
            $"Sounds/{(isSyllable ? "Syllables" : "Letters")}/{AppState.instance.currentLangStr}/{name}")?.Length ?? 0;

    public static Vector3 Flat(float scale) => new(scale, scale, 1);
}
