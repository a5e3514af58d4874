/*
 * Keeps the groups by name in the current game's State and passes play, find, stop and fade calls
 * on to them. Each late update first checks the listener and then updates the groups, which
 * applies fades and drops stopped sounds. Losing a listener that existed is taken as a scene
 * change and starts the unload fades. Group.Play runs the same check before it adds a sound, so a
 * new sound is not caught by the old scene's fade.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.Audio;

/// <summary>
/// Owns the sound groups: advances their fades, reaps what has stopped, and ends a scene's sounds with its listener.
/// </summary>
public sealed class AudioController : SingletonBehaviour<AudioController>
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Reading this refreshes the listener first, and so may itself start the unload fades.
    /// </summary>
    public static AudioListener? Listener
    {
        get
        {
            UpdateListener();
            return Game.Listener;
        }
    }

    /// <summary>Counts those that stopped in this frame too.</summary>
    public static int SoundsCount => Game.Groups.Values.Sum(group => group.SoundsCount);

    /// <summary>
    /// Makes a missing group on first request and stores it, so later calls with that name share
    /// its volume and switch.
    /// </summary>
    public static Group GetGroup(string name) =>
        Game.Groups.TryGetValue(name, out var group) ? group : Game.Groups[name] = new(name);

    public static IEnumerable<Group> IterGroups() => Game.Groups.Values;

    public static Sound? Play(string groupName, AudioClip? clip, float speed = 1, bool loop = false, bool dontDestroy = false) =>
        GetGroup(groupName).Play(clip, speed, loop, dontDestroy);

    /// <summary>
    /// With the object first, the sound is fully spatial if the object is alive; otherwise it plays
    /// flat on the controller's own object. The overload with the clip first takes the blend from
    /// the caller.
    /// </summary>
    public static Sound? Play(string groupName, SceneObject? sceneObject, AudioClip? clip, float speed = 1, bool loop = false,
        bool dontDestroy = false) => GetGroup(groupName).Play(sceneObject, clip, speed, loop, dontDestroy);

    public static Sound? Play(string groupName, AudioClip? clip, SceneObject? sceneObject, float spatial, float speed = 1,
        bool loop = false, bool dontDestroy = false) =>
            GetGroup(groupName).Play(clip, sceneObject, spatial, speed, loop, dontDestroy);

    public static IEnumerable<Sound> Find(AudioClip? clip) => Game.Groups.Values.SelectMany(group => group.Find(clip));

    public static IEnumerable<Sound> Find(string clipName) => Game.Groups.Values.SelectMany(group => group.Find(clipName));

    public static void StopAll()
    {
        foreach (var group in Game.Groups.Values)
            group.StopAll(force: false);
    }

    public static void FadeAll(float duration, float volume)
    {
        foreach (var group in Game.Groups.Values)
            group.FadeAll(duration, volume);
    }

    /// <summary>A scene change shows as the loss of the listener.</summary>
    internal static void UpdateListener()
    {
        // A listener that is merely disabled is still alive: it gets replaced below, but no sound
        // is faded.
        if (Game.Listener is { IsActiveAndEnabled: true })
            return;

        if (!Game.Listener.IsAlive() && Game.ListenerExisted)
            FadeUnload();

        Game.Listener = FindActiveListener();
        // Remembers whether there was a listener to lose. While none is found this stays false, so
        // the unload fades are not started again on each call.
        Game.ListenerExisted = Game.Listener is not null;
    }

    protected override void OnLateUpdate()
    {
        // A second instance does nothing, so the groups are updated once a frame.
        if (Instance != this)
            return;

        // The listener comes before the groups so that an unload fade of 0 seconds ends its sound
        // in this same update.
        UpdateListener();
        foreach (var group in Game.Groups.Values)
            group.Update();
    }

    /// <summary>
    /// The main camera's listener wins if it is active; otherwise any active one will do.
    /// </summary>
    private static AudioListener? FindActiveListener() => Camera.Main?.Get<AudioListener>() is { IsActiveAndEnabled: true } own
        ? own
        : SceneObjects.Any<AudioListener>(includeInactive: false, checkOnlySceneObjects: false);

    private static void FadeUnload()
    {
        foreach (var sound in Game.Groups.Values.SelectMany(group => group.Sounds))
        {
            // The target of -1 is clamped to volume 0 and marks the sound to be destroyed when the
            // fade ends.
            if (sound is { DontDestroy: false, UnloadFade: >= 0 })
                sound.Fade(sound.UnloadFade, -1);
        }
    }

    private sealed class State
    {
        public readonly Dictionary<string, Group> Groups = [];
        public bool ListenerExisted;
        public AudioListener? Listener;
    }
}
