using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.Audio;

/// <summary>
/// Owns the sound groups: advances their fades, reaps what has stopped, and ends a scene's sounds with its listener.
/// </summary>
public sealed class AudioController : SingletonBehaviour<AudioController>
{
    private static readonly Dictionary<string, Group> Groups = [];
    private static bool listenerExisted;
    private static AudioListener? listener;

    public static AudioListener? Listener
    {
        get
        {
            UpdateListener();
            return listener;
        }
    }

    /// <summary>Counts those that stopped in this frame too.</summary>
    public static int SoundsCount => Groups.Values.Sum(group => group.SoundsCount);

    public static Group GetGroup(string name) => Groups.TryGetValue(name, out var group) ? group : Groups[name] = new(name);

    public static IEnumerable<Group> IterGroups() => Groups.Values;

    public static Sound? Play(string groupName, AudioClip? clip, float speed = 1, bool loop = false, bool dontDestroy = false) =>
        GetGroup(groupName).Play(clip, speed, loop, dontDestroy);

    public static Sound? Play(string groupName, SceneObject? sceneObject, AudioClip? clip, float speed = 1, bool loop = false,
        bool dontDestroy = false) => GetGroup(groupName).Play(sceneObject, clip, speed, loop, dontDestroy);

    public static Sound? Play(string groupName, AudioClip? clip, SceneObject? sceneObject, float spatial, float speed = 1,
        bool loop = false, bool dontDestroy = false) =>
            GetGroup(groupName).Play(clip, sceneObject, spatial, speed, loop, dontDestroy);

    public static IEnumerable<Sound> Find(AudioClip? clip) => Groups.Values.SelectMany(group => group.Find(clip));

    public static IEnumerable<Sound> Find(string clipName) => Groups.Values.SelectMany(group => group.Find(clipName));

    public static void StopAll()
    {
        foreach (var group in Groups.Values)
            group.StopAll(force: false);
    }

    public static void FadeAll(float duration, float volume)
    {
        foreach (var group in Groups.Values)
            group.FadeAll(duration, volume);
    }

    /// <summary>A scene change shows as the loss of the listener.</summary>
    internal static void UpdateListener()
    {
        if (listener is { IsActiveAndEnabled: true })
            return;

        if (!listener.IsAlive() && listenerExisted)
            FadeUnload();

        listener = FindActiveListener();
        listenerExisted = listener is not null;
    }

    protected override void OnLateUpdate()
    {
        if (Instance != this)
            return;

        UpdateListener();
        foreach (var group in Groups.Values)
            group.Update();
    }

    private static AudioListener? FindActiveListener() => Camera.Main?.Get<AudioListener>() is { IsActiveAndEnabled: true } own
        ? own
        : SceneObjects.Any<AudioListener>(includeInactive: false, checkOnlySceneObjects: false);

    private static void FadeUnload()
    {
        foreach (var sound in Groups.Values.SelectMany(group => group.Sounds))
        {
            if (sound is { DontDestroy: false, UnloadFade: >= 0 })
                sound.Fade(sound.UnloadFade, -1);
        }
    }
}
