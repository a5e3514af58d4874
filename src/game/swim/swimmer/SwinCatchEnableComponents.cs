/*
 * Prepares one character for the game whose flag is set, as a single step of a state graph that
 * finishes on entry. For the swim game it strips the state machines from the character and its
 * first child, then switches on the swim components that the template carries disabled. For the
 * other two games it enables the state machines whose graph name matches the flag.
 */
using Glyphora;
using Glyphora.MiniGames.SwimCatch;
using MiniGames.SwimCatchGame;

/// <summary>Switches on those of a character's components that one game needs.</summary>
public sealed class SwinCatchEnableComponents : StateAction
{
    /// <summary>Lets the swimmer touch letters that lie at another depth.</summary>
    private const float ExtraDepth = 2000;

    public Var<SceneObject?> Character = new();
    public bool isBoxes;
    public bool isHideAndSeek;
    public bool isSwimCatch;

    protected override void OnEnter()
    {
        if (Target(Character) is { } character)
        {
            if (isSwimCatch)
                MakeSwimmer(character);

            // Runs after MakeSwimmer, so the machines destroyed there can't be switched on here.
            foreach (var machine in character.GetAll<StateMachine>().Where(IsWanted))
                machine.Enabled = true;
        }

        // Reached without a target too, so a missing character doesn't hold up the graph.
        Finish();
    }

    private static void MakeSwimmer(SceneObject character)
    {
        var components = character.Components.Concat(character.Transform.GetChild(0).SceneObject.Components);
        // ToList ends the search before the first component goes, so the destruction can't disturb
        // the enumeration.
        foreach (var component in components.Where(each => each is StateMachine or StateMachinePointerEvents).ToList())
            component.DestroyNow();

        character.Require<SwinCatchPlayerAnimation>().Enabled = true;
        character.Require<SwinCatchPlayerControl>().Enabled = true;
        var box = character.Require<BoxCollider>();
        box.Enabled = true;
        // Adds to the depth that is there: a box 50 deep becomes 2050 deep.
        box.Size += new Vector3(0, 0, ExtraDepth);
        character.Add<OnOverlapEnterCustom>();
    }

    private bool IsWanted(StateMachine machine) =>
        (isBoxes && machine.GraphName == GraphTemplates.Silhouette)
        || (isHideAndSeek && machine.GraphName == GraphTemplates.HidingCharacter);
}
