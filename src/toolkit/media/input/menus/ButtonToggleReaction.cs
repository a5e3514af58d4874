namespace Quil.ToolKit.LegacyInput;

/// <summary>Shows one of two objects, and swaps them at every press.</summary>
public sealed class ButtonToggleReaction : Behaviour
{
    public bool isOn;
    public SceneObject objOn = null!;
    public SceneObject objOff = null!;

    /// <summary>Switches the two objects' renderers instead of the objects.</summary>
    public bool toggleRenderer;

    public void SetState(bool state)
    {
        isOn = state;
        Show(objOn, state);
        Show(objOff, !state);
    }

    protected override void OnEnable() => SetState(isOn);

    private void OnMouseDownMT() => SetState(!isOn);

    private void Show(SceneObject target, bool shown)
    {
        if (toggleRenderer)
            target.Get<Renderer>()?.Enabled = shown;
        else
            target.SetActive(shown);
    }
}
