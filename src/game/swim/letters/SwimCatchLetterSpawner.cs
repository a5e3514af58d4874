namespace Glyphora.MiniGames.SwimCatch;

/// <summary>Sends one letter: never on the lane of the one before, and a right one first.</summary>
public sealed class SwimCatchLetterSpawner : StateAction
{
    /// <summary>The run of right or wrong letters after which the other kind must come.</summary>
    private const int maxCount = 2;

    private const float WrongShare = 0.6f;
    private const float LaneReach = 350;

    /// <summary>The groups of skins, in the order of <see cref="SwimCatchLogic.Types"/>.</summary>
    public SceneObject[] skins = [];

    /// <summary>The template of the letters' holders.</summary>
    public required SceneObject emptyParent;

    public required SceneObject parentForLetters;

    /// <summary>From 1; -1 becomes 1.</summary>
    public Var<int> correctLetterIndex = -1;

    public Var<SceneObject?> character = new();

    private List<float> _spawnPoints = [];
    private int _prevSpawnPointIndex;
    private int _spawnPointIndex;
    private bool _isRightLetterOnNextIteration;
    private bool _isFirstEntry = true;

    private static SwimCatchLogic Logic => SwimCatchLogic.Instance;

    protected override void OnEnter()
    {
        if (correctLetterIndex.Value == -1)
            correctLetterIndex.Value = 1;

        if (_isFirstEntry)
            Logic.InitializeFields(correctLetterIndex, skins, emptyParent, parentForLetters);

        ChooseLane();
        Logic.GenerateLetterName(_isFirstEntry || IsRightLetterDue());
        Logic.CreateLetterWithSkin().At(Logic.EntryOf(_spawnPoints[_spawnPointIndex]));
        (_prevSpawnPointIndex, _isFirstEntry) = (_spawnPointIndex, false);
        Finish();
    }

    private void ChooseLane()
    {
        // Measured each time, since the window may have changed its shape.
        _spawnPoints = Logic.GetActualSpawnpointsPos();
        do
            _spawnPointIndex = Chance.Range(0, _spawnPoints.Count);
        while (_spawnPointIndex == _prevSpawnPointIndex);
    }

    private bool IsRightLetterDue()
    {
        if (Logic.isPlayerActive || !(_isRightLetterOnNextIteration || IsSwimmerOnLane()))
            return Logic.rightCounter != maxCount && (Logic.wrongCounter == maxCount || Chance.Value >= WrongShare);

        // An idle swimmer gets wrong letters. The right one follows on another lane, so that waiting earns nothing.
        var isOwed = _isRightLetterOnNextIteration;
        _isRightLetterOnNextIteration = !isOwed;
        return isOwed;
    }

    private bool IsSwimmerOnLane()
    {
        var place = character.Value!.Transform.LocalPosition;
        var across = Logic.freezeX ? place.Y : place.X;
        return _spawnPoints.FindLastIndex(lane => MathF.Abs(across - lane) < LaneReach) == _spawnPointIndex;
    }
}
