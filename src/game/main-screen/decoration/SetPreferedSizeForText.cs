using Quil.ToolKit.Extensions.Engine;

/// <summary>Keeps its rectangle as high as a text needs.</summary>
public sealed class SetPreferedSizeForText : Behaviour
{
    public TextLabel? textText;
    public float offset;

    public RectTransform rectTransform => field ??= SceneObject.GetOrAdd<RectTransform>();

    protected override void OnUpdate()
    {
        if (textText.IsAlive())
            rectTransform.SizeDelta = new(0, textText.PreferredHeight + offset);
    }
}
