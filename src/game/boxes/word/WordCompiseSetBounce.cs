/*
 * Flattens the row and then measures it. Gather moves the wanted objects directly under the row
 * and removes the old containers, so it must run before LayOut, which takes the row's children as
 * the members. LayOut moves nothing itself: it writes each member's width and target x into the
 * variables of that member's state machine.
 */
using Glyphora.Boxes;

namespace StateMachineActions;

/// <summary>Gathers a word's letters or syllable marks under the row, and tells each its place in the written word.</summary>
public sealed class WordCompiseSetBounce : StateAction
{
    private const float Breathing = 1.15f;
    private const float HalfSpace = 300;

    public Var<SceneObject?>? owner;

    /// <summary>A further gap between letters, in their own units. Syllables get none.</summary>
    public Var<float> interval = 0;

    public Var<int> letterNum = 1;
    public Var<int> persNum = 1;

    protected override void OnEnter()
    {
        var (row, word) = (Target(owner)!, BoxesWord.Of(letterNum, persNum));
        if (!word.IsByLetters)
            interval.Value = 0;

        Gather(row, word.IsByLetters);
        LayOut(row.Transform.Children, word);
        Finish();
    }

    private static void Gather(SceneObject row, bool byLetters)
    {
        var emptied = row.Transform.Children.ToArray();
        var wanted = byLetters ? BoxesNames.Slot : BoxesNames.Mark;
        foreach (var each in row.Tree())
        {
            if (each.Name == BoxesNames.Hyphen)
                each.Transform.SetParent(row.Transform);
            else if (each.Name.Contains(wanted, StringComparison.Ordinal))
                (byLetters ? each.Transform.GetChild(0) : each.Transform).SetParent(row.Transform);
        }

        // Containers go only after the loop has moved the members out, or they would take them
        // along. Unparenting first keeps them out of the children that LayOut reads next.
        foreach (var container in emptied)
        {
            container.SetParent(null);
            container.SceneObject.Destroy();
        }
    }

    /// <summary>From here on the mark moves its letters, so they lose their own graphs.</summary>
    private static void StillLetters(Transform mark)
    {
        // A mark without children stands in for its missing first child, so the sequence is simply
        // empty.
        foreach (var slot in (mark.ChildCount > 0 ? mark.GetChild(0) : mark).Children.Where(slot => slot.ChildCount > 0))
            slot.GetChild(0).Get<StateMachine>()?.Destroy();
    }

    private void LayOut(IReadOnlyList<Transform> members, BoxesWord word)
    {
        // The first member's scale serves for the whole row, so there must be at least one.
        var scale = members[0].LocalScale.X;
        var (gap, lastSpace) = (scale * interval, word.Elements.LastIndexOf(BoxesNames.Space));
        var bounds = members.Select(member => member.ShownBounds()).ToArray();
        // Half the total width to the left of zero. Three members 100 wide with a gap of 10 take 3
        // * 115 + 20 = 365, so left starts at -182.5 and the centres fall at -125, 0 and 125.
        var left = -(bounds.Sum(each => each.Size.X * Breathing) + gap * (members.Count - 1)) / 2;
        foreach (var (i, member) in members.Index())
        {
            var width = bounds[i].Size.X * Breathing;
            // At scale 0.5, members before the last space move 150 left and the rest 150 right.
            // Without a space the index is -1 and nothing moves.
            var apart = lastSpace < 0 ? 0 : (i < lastSpace ? -HalfSpace : HalfSpace) * scale;
            // The last term takes off the distance from the member's pivot to its drawn centre, so
            // that the drawing, not the pivot, is centred in its width.
            var x = left + width / 2 + apart - (bounds[i].Center.X - member.Position.X);
            left += width + gap;

            var variables = member.Get<StateMachine>()?.Variables;
            variables?.TrySet("xBound", width);
            variables?.TrySet("xPos", members.Count == 1 ? 0 : x);
            if (word.IsByLetters)
                variables?.TrySet("angle", Chance.Range(2f, 5f) * (i % 2 == 0 ? 1 : -1));
            else
                StillLetters(member);
        }
    }
}
