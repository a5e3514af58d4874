/*
 * Carries the round from its last placed part to the ending. "Playing" enters Finale once no boxes
 * or loose parts are left; the character then wakes and is centred, the row is lined up and grown
 * onto a plate, and its members are read in turn before the whole word is said. LayPlate has to
 * run after the lining up and before the tweens, because it measures the row at rest and fills the
 * variables they aim at.
 */
using System.Collections;
using Glyphora.Ending;
using StateMachineActions;
using static Glyphora.Boxes.BoxesActs;

namespace Glyphora.Boxes;

// The character comes to life, and its word is written out and read.
internal sealed partial class RoundGraph
{
    private const string Finale = "Waking the character";
    private const float TallestWord = 280;

    /// <summary>The side of the plate's picture.</summary>
    private const float PlateSize = 334;

    private readonly Var<Vector3> rowPlace = new();
    private readonly Var<Vector3> rowScale = new();
    private readonly Var<Vector3> plateScale = new();
    private readonly Var<SceneObject?> plate = new();

    private void WriteFinale()
    {
        var length = new Var<float>();

        graph.State(Finale)
            .Do(Act.Delay(0.4f), WaitForQuiet())
            .After(Effect("Sparkle"), Act.Send(SilhouetteGraph.Wake, EventTarget.On(body)))
            .Do(CentreCharacter)
            .Do(Act.Send(BoxGraph.ClearAway, EventTarget.All))
            .Do(Act.Delay(SilhouetteGraph.WakingSeconds))
            .Then("Writing the word");

        // The wait is 0.05 seconds longer than the lining up, so that members are back in Resting,
        // the state that answers Speak.
        graph.State("Writing the word")
            .Do(new BOX_SortChildByXPos { owner = ground.Row })
            .Do(new WordCompiseSetBounce { owner = ground.Row, letterNum = letter, persNum = character, interval = 30 })
            .Do(new BOX_MarkaParentResize { parent = ground.Row })
            .Do(Effect("Whoosh", 0.3f), Act.Send(WordMember.LineUp, EventTarget.All), Act.Delay(WordMember.LineUpSeconds + 0.05f))
            .After(LayPlate)
            .Do(Act.MoveTo(rowPlace, 0.45f, Ease.OutBack, ground.Row), Act.ScaleTo(rowScale, 0.45f, Ease.OutBack, ground.Row))
            .Do(Act.ScaleTo(plateScale, 0.45f, Ease.OutBack, plate))
            .Then("Reading");

        // The length is known only once the word is being said, so the delay reads it through
        // Var.From: 1.2 seconds of speech hold the state for 2.1.
        graph.State("Reading")
            .Do(Act.Perform(ReadInTurn))
            .After(Act.Delay(0.3f))
            .After(new BOX_SayLetter
            {
                Path = "Sounds/Words/", Letter = Var.From(() => ground.Word.CharacterName),
                isCharacter = true, storeLength = length,
            })
            .Do(Act.SetActive(true, scenario), Act.Delay(Var.From(() => length + 0.9f)))
            .Then("Celebrating");

        graph.Ending("Celebrating", GameScenes.HideAndSeek);
    }

    /// <summary>It stood aside to leave its larger parts room.</summary>
    private void CentreCharacter()
    {
        var stand = ground.Stand.Transform;
        // Moves the stand by the body's distance from x = 0: a body at 180 shifts it 180 to the
        // left.
        var middle = stand.Position + body.Value!.Transform.Position.X * Vector3.Left;
        ground.Stand.Add<BOX_Position_Scale_Saver>(glide => (glide.ScrnPosition, glide.ScrnScale) = (middle, stand.LocalScale))
            .go();
    }

    /// <summary>Works out how large the word can be, and puts a plate, still without size, where it will stand.</summary>
    private void LayPlate()
    {
        var row = ground.Row.Transform;
        var word = row.Children.Select(member => member.ShownBounds()).Aggregate(Detali_Storing.add);
        var room = body.Value!.Transform.ShownBounds().Min.Y - ground.RowBounds.Min.Y - 120;
        // The tighter of height and width decides. A word of 600 by 100 with a room of 250 and a
        // half width of 960 could grow 2.5 times in height and 2.83 in width, so it grows 2.5
        // times.
        var growth = MathF.Min(MathF.Min(TallestWord, room) / word.Size.Y, (2 * ScreenView.HalfWidth - 220) / word.Size.X);
        var size = word.Size * growth + new Vector3(150, 84);
        var middle =
            new Vector3(0, MathF.Max(ground.RowBounds.Min.Y + size.Y / 2 + 24, ground.RowBounds.Center.Y), word.Max.Z + 100);
        rowScale.Value = row.LocalScale * Flat(growth);
        // Growth also stretches the distance from the row's origin to the word's centre, so that
        // is taken off: a centre 40 to the right, grown 2.5 times, puts the row 100 left of the
        // middle.
        rowPlace.Value = (middle - (word.Center - row.Position) * growth) with { Z = row.Position.Z };

        // Height alone sets the scale, and the mesh takes up the remaining width: a plate of 1650
        // by 334 has scale 1 and is widened by 1316.
        var scale = size.Y / PlateSize;
        plate.Value = ground.SceneObject.Child("Plate")
            .WithMesh(BoxRecipes.Widened("plate", size.X / scale - PlateSize)).Scaled(0);
        plate.Value.Transform.Position = middle;
        // The plate is a child of the ground, whose own scale must be divided out.
        plateScale.Value = Flat(scale / ground.Transform.LocalScale.X);
    }

    private IEnumerator ReadInTurn()
    {
        foreach (var member in ground.Row.Transform.Children)
        {
            StateMachine.SendTo(member.SceneObject, WordMember.Speak);
            yield return Wait.Until(() => ground.IsQuiet);
        }
    }
}
