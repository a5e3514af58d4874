using Glyphora.MainScreen;
using Quil.ToolKit.Extensions.Engine;

/// <summary>
/// Scrolls bands sideways without end, each followed by a copy of itself. From the third on, they are twinkling stars. It
/// serves the picture alone, so a frame that is not drawn leaves all where it is, and the next drawn one carries it on by
/// the time of both.
/// </summary>
public sealed class BottomMover : Behaviour
{
    private const int FirstStarBand = 2;

    /// <summary>For each band, in units a second to the right.</summary>
    public float[] moveSpeed = [];

    /// <summary>For each band, the gap before its copy.</summary>
    public float[] spaces = [];

    public SceneObject[] OrigObjects = [];
    public Transform[] additionalStars = [];
    public Curve rotateCurve = Curve.Constant(0, 1, 0);
    public Curve scaleCurve = Curve.Constant(0, 1, 1);

    private SceneObject[] CopyedObjects = [];

    /// <summary>For each band, its starting x and the distance at which it repeats.</summary>
    private (float Start, float Width)[] objPosParams = [];

    private StarsMover? starsMover;

    // The seconds of the frames left out of the pictures since the last drawn one.
    private float owed;

    protected override void OnStart()
    {
        (CopyedObjects, objPosParams) = (new SceneObject[OrigObjects.Length], new (float, float)[OrigObjects.Length]);
        for (var i = 0; i < OrigObjects.Length; i++)
            CopyObjects(i);

        InitStars();
    }

    protected override void OnUpdate()
    {
        if (DrawingRate.LeftOutOwing(ref owed, out var seconds))
            return;

        for (var i = 0; i < OrigObjects.Length; i++)
        {
            Move(OrigObjects[i], moveSpeed[i] * seconds, i);
            Move(CopyedObjects[i], moveSpeed[i] * seconds, i);
        }

        starsMover?.Move(seconds - Time.Delta, Time.Delta);
    }

    private void CopyObjects(int i)
    {
        var band = OrigObjects[i].Transform;
        var width = band.DrawnBounds.Size.X + spaces[i];
        CopyedObjects[i] = band.SceneObject.Clone(band.Parent);
        CopyedObjects[i].Transform.Position = band.Position + new Vector3(width, 0);
        objPosParams[i] = (band.Position.X, width);
    }

    private void InitStars()
    {
        var stars = OrigObjects.Skip(FirstStarBand).Concat(CopyedObjects.Skip(FirstStarBand))
            .SelectMany(band => band.GetAllInChildren<Renderer>()).Select(renderer => renderer.Transform);
        starsMover = new(rotateCurve, scaleCurve, [.. stars, .. additionalStars]);
    }

    private void Move(SceneObject band, float distance, int index)
    {
        var (start, width) = objPosParams[index];
        var position = band.Transform.Position + new Vector3(distance, 0);
        if (MathF.Abs(position.X - start) > width)
            position.X -= MathF.CopySign(2 * width, position.X - start);

        band.Transform.Position = position;
    }

    /// <summary>Turns and swells stars along two curves, each star from a moment of its own.</summary>
    public sealed class StarsMover(Curve rotateCurve, Curve scaleCurve, List<Transform> stars)
    {
        private readonly List<float> rotateState = stars.ConvertAll(_ => Chance.Range(0, rotateCurve.EndTime));
        private readonly List<float> scaleState = stars.ConvertAll(_ => Chance.Range(0, scaleCurve.EndTime));

        private float rotateTime => rotateCurve.EndTime;

        private float scaleTime => scaleCurve.EndTime;

        /// <summary>
        /// Catches up on the seconds that frames left out owe, poses each star where its curves then stand, and moves them on
        /// by this frame's seconds, which the next frame shows.
        /// </summary>
        public void Move(float owed, float seconds)
        {
            for (var i = 0; i < stars.Count; i++)
            {
                if (!stars[i].IsAlive())
                    continue;

                if (owed > 0)
                    (scaleState[i], rotateState[i]) = ((scaleState[i] + owed) % scaleTime, (rotateState[i] + owed) % rotateTime);

                stars[i].LocalScale = Vector3.One * scaleCurve.Evaluate(scaleState[i]);
                stars[i].SceneObject.Turned(rotateCurve.Evaluate(rotateState[i]));
                scaleState[i] = (scaleState[i] + seconds) % scaleTime;
                rotateState[i] = (rotateState[i] + seconds) % rotateTime;
            }
        }
    }
}
