using Glyphora;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyDrawing;

/// <summary>Stores the zone of a letter that can be coloured.</summary>
public sealed class GetContourDrawableComponent : StateAction
{
    public Var<SceneObject?>? currentCharacter;
    public Var<ContourDrawable?> storeComponent = new();

    protected override void OnEnter()
    {
        storeComponent.Value = Target(currentCharacter)?.FindChild(LetterObjects.ColourableBody)?.Get<ContourDrawable>();
        Finish();
    }
}
