namespace Glyphora.MainScreen;

/// <summary>
/// The map is laid out once, for one shape of screen. When the window has settled on another, it is built anew.
/// </summary>
public sealed class MapRefit : Behaviour
{
    private const float SettlingSeconds = 0.3f;
    private const float Tolerance = 0.01f;

    public ClampLetterController Highlight = null!;

    private float builtFor;
    private float latest;
    private float changedAt;

    private static float Aspect => (float)Display.Width / Display.Height;

    /// <summary>Whether the start screen being built is the map built again where it stood, for a new shape.</summary>
    internal static bool IsRefitting => SceneBuilder.ResumeAt is not null;

    protected override void OnCreate() => builtFor = latest = Aspect;

    protected override void OnUpdate()
    {
        if (Aspect != latest)
            (latest, changedAt) = (Aspect, Time.Now);

        if (MathF.Abs(latest - builtFor) < Tolerance || Time.Now < changedAt + SettlingSeconds || StartScreen.IsBusy)
            return;

        SceneBuilder.ResumeAt = Highlight.FindClosestLevel();
        Scenes.Load(Scenes.Active.Name);
    }
}
