using Glyphora.Boxes;

namespace StateMachineActions;

/// <summary>Starts the pulse of a letter's shadows, or of the place of a part.</summary>
public sealed class BOX_AddShadowBlink : StateAction
{
    /// <summary>The root of the shadows, or the part's place itself.</summary>
    public Var<SceneObject?> parentShadow = new();

    public Var<SceneObject?> parentGo = new();
    public Var<bool> isLetter = true;

    protected override void OnEnter()
    {
        if (isLetter)
            parentShadow.Value!.ShadowsOf(parentGo.Value!).ForEach(shadow => shadow.Add<Shadow_Blink>());
        else
            parentShadow.Value!.Add<HighlightingDetail>();

        Finish();
    }
}
