using Glyphora.MainScreen;
using Quil.ToolKit.Extensions.Engine;

/// <summary>
/// Marks the line at the top of the map: in the strip, where this object is the marker; with a highlight on its plate; and by
/// its letter, which grows and cheers. All steps are counted in frames.
/// </summary>
public sealed class ClampLetterController : Behaviour
{
    private const int FewestLines = 10;
    private const float GrownScale = 0.17f;

    // The highlight's progress counts down through these stages.
    private const float Waiting = 4;
    private const float Shrinking = 3;
    private const float Jumping = 2;
    private const float Growing = 0.7f;

    public Transform LevelParent = null!;

    /// <summary>The parent of the strip's letters.</summary>
    public Transform LetterParent = null!;

    public Transform LetterHighlight = null!;
    public MainMapCameraMoveController Controller = null!;

    private readonly List<Transform> lastLetterChild = [];
    private Transform? lastChild;
    private float markedRoom = float.NaN;
    private float markerWidth;
    private float changeSelectiveCirclePositionProcess;
    private Transform? currentLetterCircle;

    /// <summary>Above 0 the letter waits for the camera, down to -1 it grows, and below that it is done.</summary>
    private float changeSelectiveLetterPositionProcess;

    private Transform? currentLetterChild;

    /// <summary>The highlight is still moving, or the letter growing.</summary>
    public bool InProcess => changeSelectiveLetterPositionProcess > -0.5f || changeSelectiveCirclePositionProcess > 0;

    /// <summary>The highlighted line, counted from 0.</summary>
    public int FindClosestLevel() => FindClosestLevel(Controller.currentPosition);

    /// <summary>The line that is highlighted when the camera stands at a height.</summary>
    public int FindClosestLevel(float cameraHeight)
    {
        var (closest, least) = (0, float.MaxValue);
        for (var i = 0; i < LevelParent.ChildCount; i++)
        {
            var distance = MathF.Abs(LevelParent.GetChild(i).Position.Y - cameraHeight - Controller.topPosition);
            if (distance < least)
                (closest, least) = (i, distance);
        }

        return closest;
    }

    protected override void OnUpdate()
    {
        if (LevelParent.ChildCount < FewestLines || LetterParent.ChildCount < FewestLines)
            return;

        var index = FindClosestLevel();
        var childPagination = LetterParent.GetChild(index);
        SetClampObjectPosX(childPagination);
        if (childPagination != lastChild)
            UpdateSelectedChild(childPagination, index);

        CheckToChangeSelectiveCircle();
        CheckToChangeSelectiveLetter();
        UnSelectOldLettersProcess();
        SelectCurrentLetterProcess();
    }

    /// <summary>
    /// Stands the marker on a letter, and narrows it to the letter's share of the strip, so that in a long alphabet on a
    /// narrow screen it neither covers the letters beside it nor reaches past the window's edge.
    /// </summary>
    private void SetClampObjectPosX(Transform childPagination)
    {
        Transform.Position = Transform.Position with { X = childPagination.Position.X };
        var room = childPagination.Require<BoxCollider>().Size.X * LetterParent.LossyScale.X;
        if (room == markedRoom)
            return;

        // The marker's own width does not change, so its bounds are measured once.
        if (markerWidth <= 0 && Transform.LocalScale.X > 0)
            markerWidth = Require<Renderer>().Bounds.Size.X / Transform.LocalScale.X;
        if (markerWidth <= 0)
            return;

        markedRoom = room;
        Transform.LocalScale = Vector3.One * MathF.Min(1, room / markerWidth);
    }

    private void UpdateSelectedChild(Transform childPagination, int index)
    {
        lastChild.OrNull()?.Require<TextLabel>().Color = SceneBuilder.ActiveColor;
        childPagination.Require<TextLabel>().Color = Color.White;
        lastChild = childPagination;

        var line = new MapLine(LevelParent.GetChild(index));
        (changeSelectiveCirclePositionProcess, changeSelectiveLetterPositionProcess) = (Waiting, 0.1f);
        if (currentLetterChild.IsAlive())
            lastLetterChild.Add(currentLetterChild);

        (currentLetterCircle, currentLetterChild) = (line.Plate, line.Letter);
        lastLetterChild.Remove(currentLetterChild);
    }

    private void CheckToChangeSelectiveCircle()
    {
        ref var progress = ref changeSelectiveCirclePositionProcess;
        if (progress > Shrinking)
        {
            progress = LetterHighlight.Parent == currentLetterCircle ? 0 : progress - 0.0375f;
        }
        else if (progress > Jumping)
        {
            ScaleHighlight(progress - Jumping);
            progress = LetterHighlight.LocalScale.X < 0.1f ? Jumping : MathF.Max(progress - 0.1f, Jumping);
        }
        else if (progress == Jumping)
        {
            LetterHighlight.SetParent(currentLetterCircle, keepWorld: false);
            LetterHighlight.LocalPosition = new(8, 0, 0);
            progress = Growing;
        }
        else if (progress > 0 && !Controller.InMotion)
        {
            ScaleHighlight(1 - progress);
            progress -= 0.025f;
        }

        // A highlight that was interrupted half grown, and then stays on its line, would keep that size.
        if (progress <= 0)
            ScaleHighlight(Maths.MoveTowards(LetterHighlight.LocalScale.X, 1, 0.025f));
    }

    private void ScaleHighlight(float scale) => LetterHighlight.LocalScale = Vector3.One * Maths.Clamp01(scale);

    private void CheckToChangeSelectiveLetter()
    {
        if (changeSelectiveLetterPositionProcess >= -1 && !Controller.InMotion)
            changeSelectiveLetterPositionProcess -= 0.025f;
    }

    private void SelectCurrentLetterProcess()
    {
        if (!currentLetterChild.IsAlive() || changeSelectiveLetterPositionProcess is < -1 or > 0)
            return;

        if (currentLetterChild.LocalScale.X < GrownScale)
        {
            currentLetterChild.LocalScale *= 1.019f;
            return;
        }

        changeSelectiveLetterPositionProcess = -2;
        MapLine.Cheer(currentLetterChild);

        // The child scrolled to this line and watches its letter cheer, which begins a while after the map stops.
        DrawingRate.Watch(currentLetterChild.GetChild(0).Require<ClipPlayer>().GetClip(MapLine.CheerClip)?.Length ?? 0);
    }

    private void UnSelectOldLettersProcess()
    {
        for (var i = lastLetterChild.Count - 1; i >= 0; i--)
        {
            var letter = lastLetterChild[i].OrNull();
            letter?.LocalScale *= 0.97f;
            if (letter?.LocalScale.X > MapLine.LetterScale.X)
                continue;

            letter?.LocalScale = MapLine.LetterScale;
            lastLetterChild.RemoveAt(i);
        }
    }
}
