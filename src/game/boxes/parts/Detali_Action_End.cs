using Quil.ToolKit.Extensions.Engine;

namespace StateMachineActions;

/// <summary>Replaces a play piece that has arrived, and the shape that waited for it, by the character's own part.</summary>
public sealed class Detali_Action_End : StateAction
{
    public Var<SceneObject?> Detal = new();
    public Var<SceneObject?> Pers = new();

    protected override void OnEnter()
    {
        var (piece, character) = (Detal.Value!, Pers.Value!);
        piece.Destroy();
        character.FindChild(piece.Name + Detali_Storing.PlaceSuffix)?.Destroy();
        character.FindChild(piece.Name)?.Require<Renderer>().Enabled = true;
        Finish();
    }
}
