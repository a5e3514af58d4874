/*
 * On entry, sorts the loose parts by size, makes numbered groups under the same holder and moves
 * each part into one of them. The word's elements decide how many groups there are, and GroupOf
 * which one a part joins. The holder is switched off at the end, which hides all the groups with
 * it.
 */
using Glyphora.Boxes;
using KTools.Scripts.Services;

namespace StateMachineActions;

/// <summary>Shares a character's loose parts out among the boxes of its word, the largest first, and puts them away.</summary>
public sealed class BOX_DetaliPickByLetter : StateAction
{
    public Var<SceneObject?> partsParent = new();
    public Var<int> LetterNum = 1;
    public Var<int> PersKey = 1;

    /// <summary>The behaviour of every part.</summary>
    public StateGraph? detal;

    protected override void OnEnter()
    {
        var (holder, elements) = (partsParent.Value!, BoxesWord.Of(LetterNum, PersKey).Elements);
        KLogger.Print(KLogType.UI, string.Concat(elements.Select(element => element + "_")));
        var groupCount =
            elements.Count - (elements.Contains(BoxesNames.Hyphen) ? 1 : 0) - (elements.Contains(BoxesNames.Space) ? 1 : 0);

        // The array fixes the list of parts before the groups become children of the same holder;
        // a lazy query would take the groups for parts.
        var parts = holder.Transform.Children.OrderByDescending(part => part.SceneObject.Require<Renderer>().Bounds.Size.Length)
            .ToArray();
        var groups = Enumerable.Range(0, groupCount).Select(number => holder.Child($"{number}").Transform).ToArray();
        foreach (var (rank, part) in parts.Index())
        {
            part.SceneObject.Require<StateMachine>().Graph = detal;
            part.SceneObject.GetOrAdd<BoxCollider>();
            part.SceneObject.Require<MeshRenderer>().Enabled = true;
            part.SetParent(groups[GroupOf(rank, parts.Length, groupCount)]);
        }

        holder.SetActive(false);
        Finish();
    }

    /// <summary>
    /// Seven parts in three groups give steps of 2: ranks 0 to 2 go to group 0, 3 and 4 to group 1,
    /// 5 and 6 to group 2. The 0.01 keeps a rounding error from pulling a limit down by one.
    /// </summary>
    private static int GroupOf(int rank, int parts, int groups)
    {
        if (rank == parts - 1)
            return groups - 1;

        var group = 0;
        while (group < groups - 1 && rank > (int)(0.01f + (parts - 1f) / groups * (group + 1)))
            group++;

        return group;
    }
}
