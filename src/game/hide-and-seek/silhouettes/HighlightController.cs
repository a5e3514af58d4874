/*
 * Listens for the two messages that carry a character's slot, and finds the silhouette among its
 * own children by the slot's name. The one found is remembered from the touch to the release, so
 * that the pulse can be stopped. The pulse itself is the work of the ColorController on the
 * silhouette's quad.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>On the parent of the silhouettes: makes that of the touched character pulse.</summary>
public sealed class HighlightController : Behaviour
{
    public const string onTapEvent = "TappedOnCharacterEvent";
    public const string onUntapEvent = "UnTappedOnCharacterEvent";

    private Transform? _highlightedShadow;

    /// <param name="sender">The character's slot.</param>
    public void OnTappedOnCharacter(Transform sender)
    {
        // Stops the former pulse first, since the lookup replaces the only reference to it. A
        // decoy has no silhouette, so nothing starts.
        StopPulse();
        if (TryResolveHightLightedShadow(sender.Name))
            HightlightShadow();
    }

    public void OnUnTappedOnCharacter(Transform sender)
    {
        if (_highlightedShadow is null)
            TryResolveHightLightedShadow(sender.Name);

        StopPulse();
        _highlightedShadow = null;
    }

    public bool TryResolveHightLightedShadow(string slotName)
    {
        var shadow = Transform.Find(slotName + SilhouettesController.partOfName);
        // A miss keeps the former silhouette in the field, so callers must go by the result and
        // not by the field.
        _highlightedShadow = shadow ?? _highlightedShadow;
        return shadow is not null;
    }

    public void HightlightShadow()
    {
        var quad = _highlightedShadow!.GetChild(0).SceneObject;
        (quad.Get<ColorController>() ?? quad.Add<ColorController>()).Enabled = true;
    }

    protected override void OnStart()
    {
        Messenger.Subscribe<Transform>(onTapEvent, OnTappedOnCharacter);
        Messenger.Subscribe<Transform>(onUntapEvent, OnUnTappedOnCharacter);
    }

    protected override void OnDisable()
    {
        if (Messenger.HasSubscribers(onTapEvent))
            Messenger.Unsubscribe<Transform>(onTapEvent, OnTappedOnCharacter);

        if (Messenger.HasSubscribers(onUntapEvent))
            Messenger.Unsubscribe<Transform>(onUntapEvent, OnUnTappedOnCharacter);
    }

    private void StopPulse()
    {
        // The silhouette may be gone or empty by now, and its quad may have no controller; each
        // case is passed over.
        if (_highlightedShadow.OrNull() is { ChildCount: > 0 } shadow)
            shadow.GetChild(0).Get<ColorController>()?.Enabled = false;
    }
}
