namespace Glyphora.MainScreen;

/// <summary>Starts the application over, from the first letter, should a stand ever be empty.</summary>
public sealed class IsCarouselBroken : Behaviour
{
    public Transform firstPlatform = null!;
    public Transform secondPlatform = null!;
    public Transform thirdPlatform = null!;
    public Transform lastPlatform = null!;

    protected override void OnUpdate()
    {
        if (firstPlatform.ChildCount > 0 && secondPlatform.ChildCount > 0
            && thirdPlatform.ChildCount > 0 && lastPlatform.ChildCount > 0)
            return;

        LetterProgress.CurrentLetter = "";
        Prefs.SetInt("NeededNum", 1);
        Prefs.SetInt("NeededNumberNow", 1);
        Scenes.Load(GameScenes.Loader);
    }
}
