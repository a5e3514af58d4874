/*
 * Takes a snapshot of the children sorted by x, optionally lets SinkLowerOnes swap neighbours by
 * height, then writes the array order back as sibling indices.
 */
namespace StateMachineActions;

/// <summary>Orders an object's children from left to right and, if asked, higher lines before lower ones.</summary>
public sealed class BOX_SortChildByXPos : StateAction
{
    private const float SameLine = 3;

    public Var<SceneObject?>? owner;
    public Var<bool> needToTestYPos = false;

    protected override void OnEnter()
    {
        var children = Target(owner)!.Transform.Children.OrderBy(child => child.Position.X).ToArray();
        if (needToTestYPos)
            SinkLowerOnes(children);

        // Indices are given in ascending order, so placing a child does not shift those already
        // placed.
        foreach (var (index, child) in children.Index())
            child.SiblingIndex = index;

        Finish();
    }

    private static void SinkLowerOnes(Transform[] children)
    {
        for (var from = 0; from < children.Length - 1; from++)
        {
            for (var i = from; i < children.Length - 1; i++)
            {
                // With heights 0 and 2 the pair keeps its order by x; with 0 and 4 it swaps.
                if (children[i + 1].Position.Y - children[i].Position.Y > SameLine)
                    (children[i], children[i + 1]) = (children[i + 1], children[i]);
            }
        }
    }
}
