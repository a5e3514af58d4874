namespace Glyphoro.PlatformsGame;

// The two courses that are laid out whole at the start: the jelly stairs and the tower of balloons.
public sealed partial class MiniGameController
{
    /// <summary>The room that a swaying balloon needs between its middle and the side of the view.</summary>
    private const float BalloonMargin = 320;

    /// <summary>One step of the stairs.</summary>
    public int xOffsetCube = 450;
    public int yOffsetCube = 150;

    private readonly List<int> _indexes = [];

    private IEnumerable<int> WrongLetters => Enumerable.Range(0, sceneController.letters.Count).Except([currentLetterIndex]);

    private void PreparedPlatforms()
    {
        if (type == MiniGameType.Stream)
            ResolveStream();
        else if (type == MiniGameType.Ballons)
            ResolveBallons();
        else
            ResolveStairs();
        maxIterationCount = iterations.Count;
    }

    /// <summary>A wrong letter; none comes again before all have had their turn.</summary>
    private int GetRandomIndex() => Chance.Draw(_indexes, refill: WrongLetters);

    /// <summary>An odd count: the right letter, then pairs that begin with it, and a last pair that ends with it.</summary>
    private int[] BuildArrayOfCubeIndexes(int count) => BuildPairs(count, rightComesFirst: isLastPair => !isLastPair);

    /// <summary>An odd count: the right letter, then pairs that have it on either side.</summary>
    private int[] BuildArrayOfBallonsIndexes(int count) => BuildPairs(count, rightComesFirst: _ => Chance.Coin);

    private int[] BuildPairs(int count, Func<bool, bool> rightComesFirst)
    {
        var letters = new int[count];
        Array.Fill(letters, currentLetterIndex);
        for (var first = 1; first < count; first += 2)
            letters[rightComesFirst(first + 2 == count) ? first + 1 : first] = GetRandomIndex();
        return letters;
    }

    private void ResolveStairs()
    {
        Vector3 place = firstAnchorLocalPosition;
        var letters = BuildArrayOfCubeIndexes(2 * maxIterationCount - 3);
        foreach (var pack in letters[1..].Chunk(2).Prepend(letters[..1]))
        {
            iterations.Add(new PlatformPackModel());
            foreach (var index in pack)
            {
                place += new Vector3(xOffsetCube, yOffsetCube);
                var start = Transform.LocalPosition + place + Vector3.Down * (1.2f * screenHeight);
                iterations[^1].AddPlatformModel(index, place, PlatformBuilder.Instance.BuildPlatform(
                    index, platformTemplate, sceneController.letters[index], start, place, Transform, active: false));
            }
        }

        CarriageCaller.Instance.CallCarriage(place);
    }

    private void ResolveBallons()
    {
        var swings = SinusoidalParamsContainer.Instance;
        swings.Reset();
        (swings.tParam, swings.xCoef, swings.yCoef) = (2, 1.1f, 1.5f);

        var letters = BuildArrayOfBallonsIndexes(2 * maxIterationCount - 1);
        var reached = firstAnchorLocalPosition + new Vector2(Chance.Range(-100f, 50), Chance.Range(-50f, 50));
        AddBalloons((letters[0], reached));
        foreach (var pair in letters[1..].Chunk(2))
        {
            // One of the two hangs low and the other high.
            var leftRise = Chance.Range(0.25f, 0.6f);
            var rightRise = leftRise < 0.425f ? Chance.Range(0.45f, 0.55f) : Chance.Range(0.25f, 0.35f);
            var floor = reached.Y + 700;
            var left = new Vector2(-100 - Chance.Range(0.1f, 0.63f) * screenWidth, floor + leftRise * screenHeight);
            var right = new Vector2(140 + Chance.Range(0.1f, 0.65f) * screenWidth, floor + rightRise * screenHeight);
            (left.X, right.X) = (MathF.Max(left.X, BalloonMargin - screenWidth), MathF.Min(right.X, screenWidth - BalloonMargin));
            AddBalloons((pair[0], left), (pair[1], right));
            reached = pair[0] == currentLetterIndex ? left : right;
        }

        CarriageCaller.Instance.CallCarriage(reached);
    }

    private void AddBalloons(params (int Index, Vector2 Place)[] balloons)
    {
        iterations.Add(new PlatformPackModel());
        foreach (var (index, place) in balloons)
        {
            iterations[^1].AddPlatformModel(index, place, PlatformBuilder.Instance.BuildPlatform(
                index, platformTemplate, sceneController.letters[index], place, Transform));
        }
    }
}
