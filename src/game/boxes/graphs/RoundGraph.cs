using System.Collections;
using Assets.Scripts.Larko;
using StateMachineActions;

namespace Glyphora.Boxes;

/// <summary>A round of the word game, from the empty meadow to the fireworks.</summary>
/// <param name="patterns">Holds what the row's builder copies.</param>
internal sealed partial class RoundGraph(GraphBuilder graph, SceneObject patterns)
{
    public const string WrapperPattern = "Wrapper";
    public const string HyphenPattern = "Hyphen";
    public const string PaintingLoader = "Painting loader";

    private const int MostLettersInView = 3;
    private const float TallestCharacter = 920;

    /// <summary>The sky above the character, into which it jumps for joy.</summary>
    private const float Headroom = 150;

    /// <summary>A space grows with the scale of the row's members, and that of a mark would make it a gulf.</summary>
    private const float RowScaleForMarks = 4;

    /// <summary>The largest scale of a syllable's mark, at which it still lies inside the frame of its box.</summary>
    private const float LargestMark = 1.18f;

    private readonly Playground ground = Playground.Current;
    private readonly Var<int> letter = GameGlobals.NeededNumberNow;
    private readonly Var<int> character = 1;
    private readonly Var<SceneObject?> body = GameGlobals.BoxesCharacter;
    private readonly Var<SceneObject?> scenario = new();

    public void Write()
    {
        Var<float> introSeconds = 0, boxHeight = 0;

        graph.State("Building")
            .Do(() => character.Value = CharacterTurns.Take(letter))
            .Do(() => ground.Row.Scaled(Alphabets.instance.IsOneCharMode ? 1 : RowScaleForMarks))
            .Do(new Zuli_Boxes_Init
            {
                letterNum = letter, persNum = character, mainObjBoxes = ground.Stand, parentForCreated = ground.Row,
                storePers = body, storeParts = ground.PackedParts, storeScenario = scenario,
                defice = patterns.Descendant(HyphenPattern), boxPar = patterns.Descendant(WrapperPattern),
                loaderTexScenar = patterns.Descendant(PaintingLoader), storeWaitTime = introSeconds, storeBoxSize = boxHeight,
            })
            .Do(() => ground.Begin(BoxesWord.Of(letter, character)))
            .Do(FitSyllablesIntoBoxes)
            .Do(new BOX_SentPersAnaliticsEvent { LetterNum = letter, PersNum = character })
            .Do(new Detali_Unpack_Starter { par = ground.PackedParts }, Act.Send("Unpacked"))
            .On("Unpacked", "Arranging");

        graph.State("Arranging")
            .Do(new Boxes_SetScaleForPers { Pers = body, BoxSize = boxHeight })
            .Do(StandCharacterOnGrass)
            .Do(() => body.Value!.Require<StateMachine>().Enabled = true)
            .Do(Act.Send(SilhouetteGraph.Darken, EventTarget.On(body, GraphTemplates.Silhouette)))
            .Do(new BOX_DetaliPickByLetter
            {
                partsParent = ground.PackedParts, LetterNum = letter, PersKey = character, detal = new("Part", PartGraph.Write),
            })
            .Do(new AutoScalingBoxCollider { owner = ground.PackedParts, scaleCoof = 1.15f, minSize = 360 })
            .Do(Act.Delay(introSeconds))
            .Then("Playing");

        graph.State("Playing")
            .Do(ground.PutOffHint)
            .Do(Act.Perform(CallLetters))
            .Do(Act.When(() => ground.BoxesLeft == 0 && ground.LooseParts.Transform.ChildCount == 0, "Done"))
            .On("Done", Finale);

        WriteFinale();
    }

    /// <summary>Keeps a few letters in view, those first that come first in the word.</summary>
    private IEnumerator CallLetters()
    {
        while (true)
        {
            if (ground.Running.Transform.ChildCount + ground.Peeking.Transform.ChildCount < MostLettersInView)
            {
                ground.Waiting.Transform.Children.Select(each => each.GetChild(0).SceneObject.Require<StateMachine>())
                    .MinBy(each => each.Variables.Find<float>("WaitTime")!.Value)?.Send(LetterGraph.Come);
            }

            yield return Wait.Seconds(0.7f);
        }
    }

    /// <summary>All marks get the size at which the fullest one fits, so that the word's letters stay alike.</summary>
    private void FitSyllablesIntoBoxes()
    {
        if (ground.Word.IsByLetters)
            return;

        var marks = ground.Row.Tree().FindAll(each => each.Name == BoxesNames.Mark);
        var scale = marks.Select(mark =>
                (BoxWidths.OfBox(mark.Transform.ChildCount) - 76) / mark.Require<MeshFilter>().SharedMesh!.Bounds.Size.X)
            .Append(LargestMark).Min();
        marks.ForEach(mark => mark.Scaled(scale));
    }

    /// <summary>Fitted to the view, the character would touch the sky's top and hang in the air.</summary>
    private void StandCharacterOnGrass()
    {
        var (stand, parts, measure) = (ground.Stand.Transform, ground.PackedParts.Value!.Transform, GetBoundsSize.Instance);
        var soles = MathF.Max(ground.RowBounds.Max.Y + 40, -330);
        var height = MathF.Max(body.Value!.Transform.ShownBounds().Size.Y, measure.GetBoundsAll(parts).Size.Y);
        ground.Stand.Scaled(MathF.Min(1, MathF.Min(ScreenView.HalfHeight - Headroom - soles, TallestCharacter) / height));

        stand.Position += (soles - body.Value.Transform.ShownBounds().Min.Y) * Vector3.Up;
        parts.Position += MathF.Max(0, soles - measure.GetBoundsAll(parts).Min.Y) * Vector3.Up;

        var figure = body.Value.Transform.ShownBounds();
        var shade = ground.Stand.Art("boxes/ground-shade").Scaled(figure.Size.X * 0.9f / 1000 / stand.LocalScale.X);
        shade.Transform.Position = new Vector3(figure.Center.X, soles + 10, figure.Max.Z + 500);
    }
}
