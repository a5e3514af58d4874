/*
 * The overloads all end in one method, which starts the clip on a player in or below the object
 * and then a routine that waits for its length, calls back and destroys the object if asked. The
 * routine runs on a host that is kept across scenes, so the callback still comes when the scene
 * that asked for it has gone.
 */
using System.Collections;
using Quil.ToolKit.Extensions.Engine;

/// <summary>Plays a clip and calls back at its end, from an object that outlives the scene.</summary>
public sealed class AnimationService : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Made on first use, and made again if the former host was destroyed, which OrNull turns into
    /// null.
    /// </summary>
    public static AnimationService Instance => Game.Instance = Game.Instance.OrNull() ?? CreateHost();

    /// <param name="destroy">Destroys the object after the callback.</param>
    public void PlayAnimation(SceneObject? sceneObject, string? clipName, float speed =
        1, bool destroy = false, Action? callback = null)
    {
        // An object that is already gone ends the call here, and the callback is not invoked.
        if (!sceneObject.IsAlive())
            return;

        // Stays zero when the clip or its player is not found; the callback and the destruction
        // still follow.
        var seconds = 0f;
        if (!string.IsNullOrEmpty(clipName) && sceneObject.GetInChildren<ClipPlayer>() is { } player
            && player[clipName] is { } state)
        {
            player.Play(clipName);
            state.Speed = speed;
            // A negative speed still gives a positive wait: a clip of 2 seconds at speed -2 takes
            // 1 second.
            seconds = MathF.Abs(state.Length / speed);
        }

        StartRoutine(Finish(seconds, destroy ? sceneObject : null, callback));
    }

    public void PlayAnimation(SceneObject? sceneObject, AnimationClip clip, float speed = 1, bool destroy = false,
        Action? callback = null) => PlayAnimation(sceneObject, clip.Name, speed, destroy, callback);

    /// <summary>The same as without sound: the clip's own events are what is heard.</summary>
    public void PlayAnimationWithSound(SceneObject? sceneObject, string? clipName, AudioClip? sound, float volume = 1,
        float speed = 1, bool destroy = false, Action? callback = null) =>
            PlayAnimation(sceneObject, clipName, speed, destroy, callback);

    public void PlayAnimationWithSound(SceneObject? sceneObject, AnimationClip clip, AudioClip? sound, float volume = 1,
        float speed = 1, bool destroy = false, Action? callback = null) =>
            PlayAnimation(sceneObject, clip, speed, destroy, callback);

    internal static AnimationService CreateHost()
    {
        var host = new SceneObject(nameof(AnimationService));
        host.KeepAcrossScenes();
        return host.Add<AnimationService>();
    }

    private static IEnumerator Finish(float seconds, SceneObject? doomed, Action? callback)
    {
        yield return Wait.Seconds(seconds);
        // The callback runs before the destruction, so it can still use the object. It may also
        // destroy the object itself, or a scene change may have done so, hence the check that
        // follows.
        callback?.Invoke();
        doomed.OrNull()?.Destroy();
    }

    private sealed class State
    {
        public AnimationService? Instance;
    }
}
