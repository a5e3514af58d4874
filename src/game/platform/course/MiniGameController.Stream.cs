using System.Collections;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphoro.PlatformsGame;

// The stream: platforms from two pools fly down across the view, one right to two wrong.
public sealed partial class MiniGameController
{
    private const int WrongInARow = 2;

    /// <summary>The seconds that the pauses between platforms are measured by.</summary>
    public float intervalThirdGameplay = 2;

    /// <summary>The two pools, and for each platform in them 1 while it flies, else 0.</summary>
    public List<int> UsingRight = [];
    public List<SceneObject> PlatformsRight = [];
    public List<int> UsingWrong = [];
    public List<SceneObject> PlatformsWrong = [];

    /// <summary>The last right platform has been sent.</summary>
    public bool finished;

    /// <summary>Wrong platforms sent since the last right one.</summary>
    private int _incorrectInstanciated;
    private int currentIndexInList;
    private Vector2 targetPositionOffset;

    private static SceneObject? TakeFree(List<SceneObject> pool, List<int> busyFlags)
    {
        if (busyFlags.IndexOf(0) is not (>= 0 and var slot))
            return null;

        busyFlags[slot] = 1;
        return pool[slot].OrNull();
    }

    private void GenerateSetMetallPlatforms()
    {
        var size = maxIterationCount + 1;
        PlatformsRight = [.. Enumerable.Repeat(currentLetterIndex, size).Select(Build)];
        PlatformsWrong = [.. Enumerable.Range(0, size).Select(_ => Build(GetRandomIndex()))];
        (UsingRight, UsingWrong) = ([.. new int[size]], [.. new int[size]]);

        SceneObject Build(int index) => PlatformBuilder.Instance.BuildPlatform(
            index, platformTemplate, sceneController.letters[index], Transform,
            ResolveFlyingPlatfromStartPosition(lower: false) + Transform.Position);
    }

    private void ResolveStream()
    {
        SinusoidalParamsContainer.Instance.Reset();
        SinusoidalParamsContainer.Instance.tParam = 0.8f;
        iterations.AddRange(Enumerable.Range(0, maxIterationCount).Select(_ => new PlatformPackModel()));
        currentIndexInList = currentLetterIndex;
        targetPositionOffset = screenWidth > 1250 ? new Vector2(-7000, -5000) : new Vector2(-5000, -6000);
        StartRoutine(GeneratePlatfromCircle());
    }

    private IEnumerator GeneratePlatfromCircle()
    {
        while (true)
        {
            ResolveGeneratePlatfrom(lower: true);
            yield return Wait.Seconds(intervalThirdGameplay * Chance.Range(0.2f, 0.5f));
            if (currentIterationNumber <= 1)
                continue;

            ResolveGeneratePlatfrom(lower: false);
            yield return Wait.Seconds(intervalThirdGameplay * Chance.Range(0.9f, 1.3f));
        }
    }

    private void ResolveGeneratePlatfrom(bool lower)
    {
        // Until the child has made the first jump, every platform is a right one.
        if (currentIterationNumber == 1)
            _incorrectInstanciated = WrongInARow;

        if (InstantiateMetalStage(lower) is not { } right)
            return;

        lastCorrectPlatform.OrNull()?.Require<PlatformController>().usedInStreem = true;
        lastCorrectPlatform = right.Transform;
        if (IsLastIteration)
            PutVehicleOn(right.Require<PlatformController>());
    }

    /// <summary>Sends the next platform, unless its pool is used up. Gives it back if it is a right one.</summary>
    private SceneObject? InstantiateMetalStage(bool lower)
    {
        if (currentIterationNumber >= maxIterationCount - 1)
            TryCheckVisibleOfLastPlatform();

        var isRight = GenerateIndex() == currentLetterIndex;
        if ((isRight ? GetRightObject() : GetWrongObject()) is not { } platform)
            return null;

        var start = ResolveFlyingPlatfromStartPosition(lower);
        var stays = isRight && IsLastIteration;

        // The last one waits in the middle of the view as it will be once the course has stopped sliding.
        var target = stays
            ? new Vector2(0, 20) - (_mover.Enabled ? _mover.TargetLocalPosition : (Vector2)Transform.LocalPosition)
            : (Vector2)start + targetPositionOffset * new Vector2(1, lower ? 1 : 0.45f);
        if (stays)
            start.Z -= 300;

        PlatformBuilder.Instance.ResetParametersMetalPlatforms(platform, start + Transform.LocalPosition, target, !stays);
        platform.SetActive(true);
        return isRight ? platform : null;
    }

    private int GenerateIndex()
    {
        var isWrong = currentIndexInList != currentLetterIndex && _incorrectInstanciated != WrongInARow;
        var index = isWrong ? currentIndexInList : currentLetterIndex;
        _incorrectInstanciated = isWrong ? _incorrectInstanciated + 1 : 0;
        currentIndexInList = GetRandomIndex();
        return index;
    }

    private SceneObject? GetRightObject() => TakeFree(PlatformsRight, UsingRight);

    private SceneObject? GetWrongObject() => TakeFree(PlatformsWrong, UsingWrong);

    /// <summary>A point beyond the top right corner of the view, in the scene root.</summary>
    private Vector3 ResolveFlyingPlatfromStartPosition(bool lower) => new Vector3(
        screenWidth + (lower ? 50 : -400) + Chance.Range(0, screenWidth / 4),
        screenHeight + (lower ? -150 : 300) + Chance.Range(0, 30),
        _incorrectInstanciated * 50 - 200) - Transform.LocalPosition;

    /// <summary>A right platform that has left the view is replaced at once; one in view holds the next back.</summary>
    private void TryCheckVisibleOfLastPlatform()
    {
        if (lastCorrectPlatform.IsAlive())
            _incorrectInstanciated = IsUnderBoard(500, 1000, lastCorrectPlatform) ? WrongInARow : 0;
    }

    private bool IsUnderBoard(int xSize, int ySize, Transform platform)
    {
        var offset = platform.Position - Camera.Main!.Transform.Position;
        return !platform.SceneObject.ActiveSelf || offset.Y + ySize < -screenHeight || offset.X + xSize < -screenWidth;
    }

    private void PutVehicleOn(PlatformController platform)
    {
        var caller = CarriageCaller.Instance;
        caller.ReparentCarriage(Transform);
        caller.CallCarriage(platform.Transform.LocalPosition);
        caller.ReparentCarriage(platform.Transform);
        platform.forlast = finished = true;
    }

    private void FinishStream(Transform platform)
    {
        // A quick child finishes on a platform left over from an earlier step; the vehicle comes to that one instead.
        if (platform != lastCorrectPlatform)
            PutVehicleOn(platform.Require<PlatformController>());

        lastIterationFinishedEvent?.Invoke();
        StopAllRoutines();
    }
}
