/*
 * Caps the listed labels at the smallest font size found among them when it starts, skipping
 * entries without a label.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>Gives a group of auto-sized texts the size of the smallest.</summary>
public sealed class UniversalTextAdaptiveSize : Behaviour
{
    private const float LargestSize = 500;

    public List<SceneObject> RichTextSceneObjects = [];

    protected override void OnStart()
    {
        var texts = RichTextSceneObjects.Select(each => each.OrNull()?.Get<TextLabel>()).OfType<TextLabel>().ToList();
        // The appended 500 keeps Min from throwing on an empty list; sizes 64 and 48 give 48.
        var size = texts.Select(text => text.FontSize).Append(LargestSize).Min();
        texts.ForEach(text => text.MaxFontSize = size);
    }
}
