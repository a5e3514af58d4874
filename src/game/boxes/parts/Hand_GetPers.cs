/*
 * Prepares one hint for the hand: a clone of the thing to carry, and the two points between which
 * it travels. OnEnter stores the name, and GetObj picks one of three Carry methods by the mode.
 * Each of them hangs its clone through HangCopyOf and writes the start and target variables. The
 * event sent afterwards tells whether there was anything to hint at.
 */
using Glyphora.Boxes;
using Quil.ToolKit.Extensions.Engine;

namespace StateMachineActions;

/// <summary>Hangs a lifeless copy of a letter, a part or a character under the hint hand, and says where to carry it.</summary>
public sealed class Hand_GetPers : StateAction
{
    public const int LetterMode = 0;
    public const int PartMode = 1;
    public const int CharacterMode = 2;

    public Var<SceneObject?>? hand;

    /// <summary>The letter, the holder of the loose parts, or the character.</summary>
    public Var<SceneObject?> parentPicaboo = new();

    /// <summary>Where the place of a letter or a part is searched.</summary>
    public Var<SceneObject?> parentSiluette = new();

    public Var<int> typeLetterDetalPers012 = LetterMode;
    public Var<Vector3> storePosFrom = new();
    public Var<Vector3> storePosTo = new();
    /// <summary>
    /// Written for a part or a character; a letter leaves the earlier value standing.
    /// </summary>
    public Var<SceneObject?> storeShadow = new();
    public Var<SceneObject?> originalObject = new();
    public Var<string> neededName = "";
    public string? finishEvent;

    /// <summary>Sent when there is nothing to hint at.</summary>
    public string? restartEvent;

    private SceneObject handGO = null!;

    protected override void OnEnter()
    {
        var source = parentPicaboo.Value!.Transform;
        neededName.Value = (source.Parent ?? source).Name;
        handGO = Target(hand)!;
        // GetObj runs before Send, so the variables are filled when the event goes out. It needs
        // handGO, which is therefore set first.
        Send(GetObj(source) ? finishEvent : restartEvent);
        Finish();
    }

    private static void ActionsWithGo(Transform copy)
    {
        copy.LocalPosition = Vector3.Forward * 100;
        copy.Get<StateMachine>()?.Enabled = false;
        copy.Get<BoxCollider>()?.Enabled = false;
    }

    private bool GetObj(Transform source)
    {
        switch (typeLetterDetalPers012.Value)
        {
            case LetterMode:
                CarryLetter(source);
                return true;
            // Must stand before the plain PartMode case, and keeps Chance.Pick from an empty list.
            case PartMode when source.ChildCount == 0:
                return false;
            case PartMode:
                CarryPart(Chance.Pick(source.Children));
                return true;
            default:
                CarryCharacter(source);
                return true;
        }
    }

    private void CarryLetter(Transform letter)
    {
        originalObject.Value = letter.SceneObject;
        HangCopyOf(letter);
        storePosFrom.Value = letter.Position;
        storePosTo.Value = Find(BoxesNames.ShadowOf(letter.Parent!.Name)).Transform.Position;
    }

    private void CarryPart(Transform piece)
    {
        storePosFrom.Value = piece.SceneObject.Require<Renderer>().Bounds.Center;
        // The copy hangs by its visible middle, not its pivot: with the pivot at x 10 and the
        // middle at 14, it moves 4 to the left. This has to follow HangCopyOf, which sets the
        // position anew.
        HangCopyOf(piece).Position -= storePosFrom.Value - piece.Position;
        storePosTo.Value = Find(piece.Name).Require<Renderer>().Bounds.Center;
        storeShadow.Value = Find(piece.Name + Detali_Storing.PlaceSuffix);
    }

    private void CarryCharacter(Transform character)
    {
        var copy = HangCopyOf(character);
        // Divides the hand's own scale out: a parent scale of 2 under a hand of 0.5 gives 4, which
        // shows as 2.
        copy.LocalScale = (character.Parent!.LocalScale / handGO.Transform.LocalScale) with { Z = 0.03f };
        // A negative X scale mirrors the copy, so its Z turn changes sign: 20 degrees become -20.
        copy.EulerAngles = character.EulerAngles * new Vector3(1, 1, Maths.Sign(copy.LocalScale.X));
        storePosFrom.Value = character.Position;

        var silhouette = character.SceneObject.Require<StateMachine>().Variables.Find<SceneObject?>("storeShadow")!.Value!;
        storeShadow.Value = silhouette.Transform.GetChild(0).SceneObject;
        storePosTo.Value = storeShadow.Value.Transform.Position;
    }

    private Transform HangCopyOf(Transform original)
    {
        var copy = original.SceneObject.Clone(handGO.Transform, keepWorld: true).Transform;
        ActionsWithGo(copy);
        return copy;
    }

    private SceneObject Find(string name) => parentSiluette.Value!.FindChild(name)!;
}
