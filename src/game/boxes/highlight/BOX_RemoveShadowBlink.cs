namespace StateMachineActions;

/// <summary>Ends the pulse of all letter shadows, or of all places of parts, at and below an object.</summary>
public sealed class BOX_RemoveShadowBlink : StateAction
{
    public Var<SceneObject?> ParentShadow = new();
    public Var<bool> isLetter = false;

    protected override void OnEnter()
    {
        if (isLetter)
            Remove<Shadow_Blink>();
        else
            Remove<HighlightingDetail>();

        Finish();
    }

    // At once, so that a pulse begun in the same frame does not take this one's green for the shadow's own colour.
    private void Remove<T>() where T : Behaviour =>
        Target(ParentShadow)?.GetAllInChildren<T>().ForEach(blink => blink.DestroyNow());
}
