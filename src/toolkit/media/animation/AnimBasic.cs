using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Utilities.Animation;

/// <summary>One named clip of one object, whether a clip player or a controller carries it.</summary>
public abstract class AnimBasic(Animated component, string animName, bool animWasSpecified)
{
    /// <summary>False when the clip was taken from what the object was playing.</summary>
    public bool AnimWasSpecified { get; } = animWasSpecified;

    public string AnimName { get; } = animName;

    public abstract float Length { get; }

    public abstract AnimationClip? CurrentClip { get; }

    public Transform Transform => component.Transform;

    public SceneObject SceneObject => component.SceneObject;

    public abstract bool IsPlaying { get; }

    public abstract float Speed { get; set; }

    /// <summary>Plays per second.</summary>
    public abstract float NormalizedSpeed { get; set; }

    public abstract float Time { get; set; }

    public abstract float NormalizedTime { get; set; }

    /// <summary>Changing it keeps the pose.</summary>
    public abstract WrapMode WrapMode { get; set; }

    public bool Enabled { get => component.Enabled; set => component.Enabled = value; }

    /// <summary>The only thing to ask of a handle whose object may be gone.</summary>
    public bool IsActive => component.IsAlive() && SceneObject.ActiveInHierarchy && Enabled;

    /// <summary>Null when the object cannot play the clip. An empty name stands for whatever is playing.</summary>
    public static AnimBasic? Create(SceneObject? sceneObject, string? animName)
    {
        if (!sceneObject.IsAlive())
            EngineLog.Error($"Attempt to get \"{animName}\" animation state of null object");
        else if (sceneObject.Get<ClipPlayer>() is { } player)
            return AnimOld.Create(player, animName);
        else if (sceneObject.Get<ClipController>() is { } controller)
            return AnimNew.Create(controller, animName);
        else if (Application.IsDevelopmentBuild)
            EngineLog.Error($"anim {animName}: object {sceneObject.Name} has no Animation or Animator component!");

        return null;
    }

    /// <param name="speedIsTime">The speed is one over the seconds that the clip should last.</param>
    public abstract void Play(float animSpeed = 1, bool speedIsTime = false);

    public abstract void Stop();

    /// <summary>Poses the object for the present time at once.</summary>
    public abstract void Update();

    /// <summary>The time folded into one cycle of the clip.</summary>
    public float WrapAnimTime() =>
        (WrapMode != WrapMode.Default ? WrapMode : CurrentClip?.WrapMode ?? WrapMode).Fold(Time, Length);

    /// <summary>Sets the speed for a play; backwards, that begins at the end.</summary>
    protected void SetPlaySpeed(float animSpeed, bool speedIsTime)
    {
        Speed = speedIsTime ? Length * animSpeed : animSpeed;
        if (Speed < 0)
            Time = Length;
    }
}
