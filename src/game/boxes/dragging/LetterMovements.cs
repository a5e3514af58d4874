using Glyphora.Boxes;

namespace StateMachineActions;

/// <summary>Chooses where a letter's run across the screen begins and ends.</summary>
public sealed class LetterMovements : StateAction
{
    private const int MostFromTheRight = 2;

    public Var<SceneObject?>? owner;

    /// <summary>The holder of the boxes. The run does not depend on it.</summary>
    public Var<SceneObject?> parentForBoxes = new();

    public Var<Vector3> storeEndPosition = new();
    public Var<Vector3> storeStartPosition = new();

    /// <summary>How many more letters have come from the right than from the left; shared by all of them.</summary>
    public Var<int> globalSameStartDirection = 0;

    protected override void OnEnter()
    {
        var camera = Camera.Main!;
        var extents = Target(owner)!.Transform.ShownBounds().Extents;
        var (top, bottom) = (camera.OrthographicSize - 2 * extents.Y, 1.7f * extents.Y - camera.OrthographicSize);
        var (middle, side) = ((top + bottom) / 2, camera.Aspect * camera.OrthographicSize * 1.25f + extents.X);
        var depth = Chance.Range(-90, -49) * 10;
        var right = new Vector3(side, Chance.Coin ? bottom : middle, depth);
        var left = new Vector3(-side, Chance.Coin ? bottom : middle, depth);

        var balance = globalSameStartDirection.Value;
        var isFromRight = Chance.Value > 0.5f ? balance < MostFromTheRight : balance <= 0;
        globalSameStartDirection.Value += isFromRight ? 1 : -1;
        (storeStartPosition.Value, storeEndPosition.Value) = isFromRight ? (right, left) : (left, right);
        Finish();
    }
}
