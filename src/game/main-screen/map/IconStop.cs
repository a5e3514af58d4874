namespace Glyphora.MainScreen;

/// <summary>A game icon as the d-pad sees it: going up or down from it scrolls the map.</summary>
public sealed class IconStop : Behaviour
{
    private void OnMouseNavigateUpMT() => Scroll(up: true);

    private void OnMouseNavigateDownMT() => Scroll(up: false);

    private void Scroll(bool up)
    {
        if (!StartScreen.IsBusy)
            GetInParents<MapRemoteControl>()?.Scroll(up, Transform.SiblingIndex);
    }
}
