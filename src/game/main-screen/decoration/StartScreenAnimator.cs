/*
 * Creation starts three endless routines, each with its own interval and animation. Every round
 * waits, gathers the rows now in view and passes them on, and the animation picks a random line
 * and, where needed, a random icon in it. The routines share one list of rows, so a result of
 * GetVisibleLevels holds only until the next call.
 */
using System.Collections;
using Glyphora.MainScreen;

/// <summary>Keeps the map alive: now and then a letter cheers, an icon shows its game, another glints.</summary>
public sealed class StartScreenAnimator : Behaviour
{
    public Camera MainCamera = null!;
    public ClampLetterController ClampLetterController = null!;
    public Transform LevelsParent = null!;

    private readonly List<Transform> visibleRows = [];

    /// <summary>The icon rows of the lines that are well in view. The list is reused.</summary>
    public List<Transform> GetVisibleLevels()
    {
        visibleRows.Clear();
        for (var i = 0; i < LevelsParent.ChildCount; i++)
        {
            var line = new MapLine(LevelsParent.GetChild(i));
            // With an orthographic size of 10, a line counts while it is less than 7.5 units above
            // or below the camera.
            if (MathF.Abs(line.Root.Position.Y - MainCamera.Transform.Position.Y) < 0.75f * MainCamera.OrthographicSize)
                visibleRows.Add(line.Row);
        }

        return visibleRows;
    }

    public void AnimateLetter(List<Transform> rows)
    {
        // No letter cheers while the clamp controller is in process.
        if (!ClampLetterController.InProcess && PickLine(rows) is { } line)
            MapLine.Cheer(line.Letter);
    }

    public void AnimateIcons(List<Transform> rows)
    {
        if (PickIcon(rows) is { } icon)
            AnimateIcons(icon);
    }

    public void AnimateIcons(Transform icon)
    {
        // The order of children matters: below the tile come the picture, the plate that glints
        // and the particles.
        var tile = icon.GetChild(0);
        tile.Require<ClipPlayer>().CrossFade();

        // A character's card, in the picture's place, has no clip.
        tile.GetChild(0).Get<ClipPlayer>()?.CrossFade();
        tile.GetChild(2).Require<ParticleSystem>().Play();
    }

    public void AnimateShinePlates(List<Transform> rows) => PickIcon(rows)?.GetChild(0).GetChild(1).Require<ClipPlayer>().Play();

    protected override void OnCreate()
    {
        StartRoutine(Every(1, AnimateLetter));
        StartRoutine(Every(1.25f, AnimateIcons));
        StartRoutine(Every(0.5f, AnimateShinePlates));
    }

    /// <summary>
    /// The list holds icon rows, so the line is rebuilt from the row's parent. Null when no row is
    /// in view, which makes the round pass without an animation.
    /// </summary>
    private static MapLine? PickLine(List<Transform> rows) =>
        rows.Count > 0 ? new(rows[Chance.Range(0, rows.Count)].Parent!) : null;

    /// <summary>
    /// Icons count from 1 and the upper bound is exclusive, hence the added one.
    /// </summary>
    private static Transform? PickIcon(List<Transform> rows) => PickLine(rows)?.Icon(Chance.Range(1, MapLine.Games + 1));

    private IEnumerator Every(float seconds, Action<List<Transform>> animate)
    {
        while (true)
        {
            yield return Wait.Seconds(seconds);
            animate(GetVisibleLevels());
        }
    }
}
