namespace Quil.ToolKit.Extensions.Engine;

/// <summary>
/// Poses an object as a clip has it, and leaves the clip stopped. A missing clip is reported in development only.
/// </summary>
public static class AnimationExtensions
{
    public static void SetFirstFrameOfAnimation(this ClipPlayer animation, string clipName) =>
        SampleAnimation(animation, clipName, time: 0);

    public static void SetLastFrameOfAnimation(this ClipPlayer animation, string clipName) =>
        SampleAnimation(animation, clipName, animation[clipName]?.Length ?? 0);

    private static void SampleAnimation(ClipPlayer animation, string clipName, float time)
    {
        try
        {
            var state = animation[clipName] ?? throw new ArgumentException($"There is no clip '{clipName}'.");
            animation.Play(clipName);
            (state.Time, state.Enabled) = (time, true);
            animation.Sample();
            state.Enabled = false;
        }
        catch (Exception failure)
        {
            if (Application.IsDevelopmentBuild)
                EngineLog.Error(FormattableString.Invariant($"SampleAnimation() failed! {failure} At {Time.Now}"));
        }
    }
}
