/*
 * Shows typed text in a row of slots, each switching between its text and an optional placeholder.
 * The sequence tracks the last filled slot, so adding fills the next one and removing empties that
 * one.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView;

/// <summary>A slot that shows a text, or a placeholder while it is empty.</summary>
public sealed class ParentalGateTextWithPlaceholder
{
    public TextLabel text = null!;
    public SceneObject? placeholderSceneObject;

    public void Activate(string value)
    {
        ActivateText(value, true);
        ActivatePlaceholder(false);
    }

    public void Deactivate()
    {
        ActivateText("", false);
        ActivatePlaceholder(true);
    }

    public void ActivateText(string value, bool enable)
    {
        text.Text = value;
        text.SceneObject.SetActive(enable);
    }

    /// <summary>
    /// The placeholder is optional; without one an empty slot shows nothing.
    /// </summary>
    public void ActivatePlaceholder(bool enable) => placeholderSceneObject.OrNull()?.SetActive(enable);
}

/// <summary>A row of slots that fills from the first to the last.</summary>
public sealed class ParentalGateTextSequence
{
    public ParentalGateTextWithPlaceholder[] TextPlaces = [];

    /// <summary>
    /// Index of the last filled slot, or -1 when all are empty.
    /// </summary>
    private int lastPlaceIndex = -1;

    public int NumberOfPlaces { get; private set; }

    /// <summary>
    /// Until this runs the count is zero and Add does nothing.
    /// </summary>
    public void Initialize() => NumberOfPlaces = TextPlaces.Length;

    public void Clear()
    {
        Array.ForEach(TextPlaces, place => place.Deactivate());
        lastPlaceIndex = -1;
    }

    public void Add(string text)
    {
        // A text beyond the last slot is dropped silently.
        if (lastPlaceIndex + 1 < NumberOfPlaces)
            TextPlaces[++lastPlaceIndex].Activate(text);
    }

    public void RemoveLastAdded()
    {
        if (lastPlaceIndex >= 0)
            TextPlaces[lastPlaceIndex--].Deactivate();
    }
}
