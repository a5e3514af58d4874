namespace StateMachineActions;

/// <summary>Unpacks a character's loose parts. It never finishes: the graph moves on by an event.</summary>
public sealed class Detali_Unpack_Starter : StateAction
{
    /// <summary>The holder of the parts.</summary>
    public Var<SceneObject?> par = new();

    protected override void OnEnter() => par.Value!.Require<Detali_Storing>().UnPack();
}
