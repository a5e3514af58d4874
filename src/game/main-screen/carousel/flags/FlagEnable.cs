using KTools.Scripts.Services;

/// <summary>Shows what is written or drawn on a flag.</summary>
public sealed class FlagEnable : Behaviour
{
    public const string Inscription = "TXT";

    protected override void OnStart()
    {
        foreach (var child in Transform.Children.Where(child => child.Name == Inscription))
        {
            KLogger.Print("Carousel", "finded");
            child.SceneObject.SetActive(true);
        }
    }
}
