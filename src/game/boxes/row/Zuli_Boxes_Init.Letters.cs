/*
 * Fills the slots of the boxes and shapes the marks behind the letters. AddLetter runs while the
 * boxes are being created: it puts a letter and its shadow into a slot and adds the letter's
 * machine to the list that is timed later. PrepareMark runs once a box stands in its row. Unless
 * the word goes by letters, it closes the gaps, builds the bar to fit, and hands out the jump
 * distances.
 */
using Assets.Scripts.Larko;
using Glyphora.Boxes;
using Glyphora.Core;

namespace StateMachineActions;

// What stands in a box: the letters, their shadows, and the mark that joins them into a syllable.
public sealed partial class Zuli_Boxes_Init
{
    private const float WidestGap = 30;
    private const float MarkSlice = 77 * 0.333f;
    private const float MarkHalfHeight = 113.3f;

    private static readonly Color ShadowColour = new(0.364f, 0.454f, 0.67f, 0.65f);

    private float LetterScale => word.IsByLetters ? 0.198f : 0.18f;

    private static void DrawLettersTogether(Transform mark)
    {
        var shadows = mark.Children.Select(slot => slot.ShownBounds("Shadow")).ToArray();
        var shift = 0f;
        for (var i = shadows.Length - 2; i >= 0; i--)
        {
            // The last letter stays, and the shift adds up leftwards. With 10 too much between the
            // second and third letter and 5 between the first and second, the second moves 10 and
            // the first 15. Narrower gaps are left alone.
            shift += MathF.Max(0, shadows[i + 1].Min.X - shadows[i].Max.X - WidestGap * mark.LossyScale.X);
            mark.GetChild(i).Position += shift * Vector3.Right;
        }
    }

    /// <summary>Gives the mark a bar of two caps and as many middle slices as its letters need, and centres them on it.</summary>
    private static void GenerateMesh(Transform mark)
    {
        var shadows = mark.ShownBounds("Shadow");
        // A width of 200 in the mark's own units gives 7 whole slices and 4 more, so the bar
        // reaches past the letters at both ends.
        var slices = (int)(shadows.Size.X / mark.LossyScale.X / MarkSlice) + 4;
        var bar = new MeshBuilder();
        for (var i = 0; i < slices; i++)
        {
            var (left, right) = ((i - slices / 2f) * MarkSlice, (i + 1 - slices / 2f) * MarkSlice);
            // The caps take the outer thirds of the texture. Between two middle slices u falls
            // back from 0.667 to 0.333, so neighbours cannot share their vertices.
            var (from, to) = i == 0 ? (0, 0.333f) : i < slices - 1 ? (0.333f, 0.667f) : (0.667f, 1);
            var first = AddEdge(left, from);
            AddEdge(right, to);
            bar.AddQuad(first, first + 1, first + 3, first + 2);
        }

        mark.SceneObject.Require<MeshFilter>().SharedMesh = bar.MoveTo(new Mesh());
        foreach (var slot in mark.Children)
            slot.Position += (mark.Position.X - shadows.Center.X) * Vector3.Right;

        int AddEdge(float x, float u)
        {
            // The top vertex directly follows the bottom one, and AddQuad counts on that order.
            var bottom = bar.AddVertex(new(x, -MarkHalfHeight), Color.White, new(u, 0));
            bar.AddVertex(new(x, MarkHalfHeight), Color.White, new(u, 1));
            return bottom;
        }
    }

    /// <summary>Tells the letters of a syllable how far to jump aside, so that they spread over the width of their box.</summary>
    private static void SpreadJumps(Transform mark, Bounds box)
    {
        var widths = mark.Children.Select(slot => 1.7f * slot.ShownBounds("LETTER").Size.X).ToArray();
        // Needs at least two letters, because it divides by their number less one. In a box 500
        // wide, two widths of 170 leave a gap of 160 and centres at 85 and 415.
        var (left, gap) = (box.Min.X, (box.Size.X - widths.Sum()) / (widths.Length - 1));
        foreach (var (slot, width) in mark.Children.Zip(widths))
        {
            var letter = slot.GetChild(0);
            letter.GetChild(0).SceneObject.Require<StateMachine>().Variables
                .TrySet("XPosForJump", (left + width / 2 - letter.Position.X) * slot.LossyScale.X);
            left += width + gap;
        }
    }

    private void PrepareMark(SceneObject mark, SceneObject box, string sound)
    {
        mark.Require<MeshRenderer>().Enabled = !word.IsByLetters;
        if (word.IsByLetters)
            return;

        // The order matters: the bar is measured on the shadows after their gaps have closed, and
        // the jumps start from where GenerateMesh leaves the letters.
        DrawLettersTogether(mark.Transform);
        GenerateMesh(mark.Transform);
        mark.Require<StateMachine>().Variables.TrySet("SyllableSoundName", sound);
        if (mark.Transform.ChildCount > 1)
            SpreadJumps(mark.Transform, box.Transform.ShownBounds());
    }

    private void AddLetter(string key, SceneObject slot)
    {
        var letter = slot.Child(Load(key, AssetBundleType.Letters), BoxesNames.Letter + key).Scaled(LetterScale).At(0, 0, -22);
        var figure = letter.Transform.GetChild(0).SceneObject.Named(BoxesNames.Figure + key);
        var machine = figure.Require<StateMachine>();
        (machine.Graph, machine.Enabled) = (letterBehaviour, true);
        letters.Add(machine);

        var shadow = InstantiateShadowLetter(key, slot, figure.Transform.Position + 0.05f * Vector3.Forward).Transform;
        // The shadow's pivot may lie beside its middle. Shadow and letter move by the same amount,
        // so the shadow is centred and the letter keeps its place over it.
        var offCentre = (GetBoundsSize.Instance.GetBoundsAll(shadow).Center.X - shadow.Position.X) * Vector3.Right;
        shadow.Position -= offCentre;
        letter.Transform.Position -= offCentre;
        if (key.Contains("S.", StringComparison.Ordinal) && !key.Contains("S..", StringComparison.Ordinal))
        {
            shadow.LocalPosition = shadow.LocalPosition with { Y = -9 };
            letter.At(letter.Transform.LocalPosition with { Y = 18 });
        }

        loaderTexScenar?.Clone(figure.Transform).SetActive(true);
        letter.Add<IsLetterDrawed>();
    }

    private SceneObject InstantiateShadowLetter(string key, SceneObject slot, Vector3 position)
    {
        var skin = Load(key, AssetBundleType.LetterSkins);
        // Without a child whose name contains "FLAT", the whole skin serves as the shadow.
        var flat = skin.Transform.Children.FirstOrDefault(child => child.Name.Contains("FLAT", StringComparison.Ordinal));
        var shadow = slot.Child(flat?.SceneObject ?? skin, BoxesNames.Shadow + key).Scaled(LetterScale);
        shadow.Transform.Position = position;
        foreach (var material in shadow.Get<Renderer>()?.Materials ?? [])
            material.Color = ShadowColour;

        return shadow;
    }
}
