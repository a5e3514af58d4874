/*
 * Searches a list for the object closest to a point and stores its index and the object, once or
 * in every update. An empty list is logged and ends the action, since the search takes index 0 as
 * its first candidate.
 */
using Quil.ToolKit.Extensions.Engine;

namespace StateMachineActions;

/// <summary>Finds which of some objects lies nearest to a point; the first of them, in a tie.</summary>
public sealed class Tobrin_Uni_GetNearestToPoint : StateAction
{
    public Var<SceneObject?>[] objects = [];
    public Var<Vector3> point = new();
    public Var<int> storeNum = new();
    public Var<SceneObject?> storeGO = new();
    public Var<bool> onlyXY = false;
    public Var<bool> everyFrame = false;

    protected override void OnEnter()
    {
        if (objects.Length == 0)
            EngineLog.Error("NullCountOfArray", Machine);
        else
            OnUpdate();

        if (objects.Length == 0 || !everyFrame)
            Finish();
    }

    protected override void OnUpdate()
    {
        var best = 0;
        for (var i = 1; i < objects.Length; i++)
        {
            // Only a strictly smaller distance wins. If no object is left, index 0 is stored.
            if (DistanceOf(i) < DistanceOf(best))
                best = i;
        }

        (storeNum.Value, storeGO.Value) = (best, objects[best].Value);
    }

    private float DistanceOf(int index)
    {
        // Infinity lets a missing object keep its index but lose to one that exists.
        if (objects[index].Value.OrNull() is not { } candidate)
            return float.PositiveInfinity;

        var gap = candidate.Transform.Position - point.Value;
        // The cast drops Z: a gap of (3, 4, 12) measures 5 instead of 13.
        return onlyXY ? ((Vector2)gap).Length : gap.Length;
    }
}
