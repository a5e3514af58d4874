using Glyphora;

namespace Assets.Scripts.Larko.PMScripts.LastLevel;

/// <summary>
/// Works out a hint gesture around an object, and marks with a glow every right letter under way, so that the hint's one chime
/// stands for all of them: marked one at a time, two letters under way together got two chimes in one frame.
/// </summary>
public sealed class GetParamsHendHelp : StateAction
{
    /// <summary>Follows the key in the name of a hinted letter, which is then not hinted again.</summary>
    public const string Mark = "_Hinted";

    public const string HintPath = "TEMPLATES/MiniGames/SwimCatchGame/NeededLetterHint";

    public Var<SceneObject?>? owner;

    // Outputs.
    public Var<Vector3> firstPoint = new();
    public Var<Vector3> secondPoint = new();
    public Var<Vector3> centerPoint = new();

    public Var<SceneObject?> lettersParent = new();

    /// <summary>The key of the right letter.</summary>
    public Var<string> letter = "";

    public Var<bool> isVerticalMovement = new();

    /// <summary>Output: the object is near an edge, so the gesture only leads away from it.</summary>
    public Var<bool> isOneValue = new();

    protected override void OnEnter()
    {
        if (Target(owner) is { } around)
            PlanGesture(around.Transform.Position);

        if (Target(lettersParent) is { } parent)
            HintAll(parent.Transform.Children.Where(each => each.Name == $"{letter.Value}(Clone)").ToList());

        Finish();
    }

    private void PlanGesture(Vector3 place)
    {
        var height = ScreenView.HalfHeight - 150;
        var (axis, at, limit) = isVerticalMovement.Value
            ? (Vector3.Up, place.Y, height)
            : (Vector3.Right, place.X, ScreenView.Aspect * height - 150);
        var away = at + 350 > limit ? -1 : at - 450 < -limit ? 1 : 0;

        centerPoint.Value = place - axis * at;
        isOneValue.Value = away != 0;
        (firstPoint.Value, secondPoint.Value) = isOneValue.Value
            ? (place + axis * (away * 1.5f * limit), centerPoint.Value)
            : (place + axis * 350, place - axis * 800);
    }

    private void HintAll(List<Transform> unmarked)
    {
        var hint = unmarked.Count > 0 ? Resources.Load<SceneObject>(HintPath) : null;
        foreach (var each in unmarked)
        {
            var marked = each.SceneObject.Named(letter.Value + Mark);
            hint?.Clone(marked.Transform).At(Vector3.Zero);
        }
    }
}
