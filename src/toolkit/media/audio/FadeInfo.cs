namespace Quil.ToolKit.Audio;

/// <summary>A straight glide of a volume, in game time.</summary>
public struct FadeInfo
{
    public bool Active;

    /// <summary>The owner is to be destroyed when the fade ends.</summary>
    public bool SelfDestruct;
    public float TimeStart;
    public float Duration;
    public float VolumeStart;
    public float VolumeEnd;

    public void Initialize(float volumeStart, float volumeEnd, float duration)
    {
        (Active, SelfDestruct) = (duration >= 0, volumeEnd < 0);
        (TimeStart, Duration) = (Time.Now, MathF.Abs(duration));
        (VolumeStart, VolumeEnd) = (Maths.Clamp01(volumeStart), Maths.Clamp01(volumeEnd));
    }

    /// <summary>False when the owner is to be destroyed.</summary>
    public bool Update(ref float volume)
    {
        if (!Active)
            return true;

        var progress = Duration > float.Epsilon ? (Time.Now - TimeStart) / Duration : 1;
        Active = progress < 1;
        volume = Active ? Maths.Lerp(VolumeStart, VolumeEnd, progress) : VolumeEnd;
        return Active || !SelfDestruct;
    }
}
