using Quil.ToolKit.LegacyInput;

namespace Glyphora.Boxes;

/// <summary>
/// What the graphs of a round share. Its object carries the row and the character, and shrinks if the window gets narrower.
/// </summary>
public sealed class Playground : ScreenLayout
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>The seconds of silence after anything that is said.</summary>
    private const float Breath = 0.1f;

    /// <summary>Holds the boxes, and in the end the written word.</summary>
    public SceneObject Row = null!;

    /// <summary>Holds the character, and <see cref="LooseParts"/>.</summary>
    public SceneObject Stand = null!;

    /// <summary>Holds the parts that have flown out and are not in place yet.</summary>
    public SceneObject LooseParts = null!;

    // The holders of the loose letters.
    public SceneObject Waiting = null!;
    public SceneObject Running = null!;
    public SceneObject Peeking = null!;
    public SceneObject Caught = null!;

    /// <summary>Its only child, if it has one, is the copy of what the hint hand shows.</summary>
    public SceneObject HintCarrier = null!;

    private float widthAtStart;
    private float quietFrom;
    private float busyUntil;
    private Bounds row;

    /// <summary>That of the round that is being played.</summary>
    public static Playground Current { get => Game.Current; private set => Game.Current = value; }

    public BoxesWord Word { get; private set; } = null!;

    /// <summary>How many more letters have run in from the right than from the left.</summary>
    public Var<int> RunBalance { get; } = 0;

    /// <summary>The holder of the groups of parts that are still in the boxes.</summary>
    public Var<SceneObject?> PackedParts { get; } = new();

    public int BoxesLeft { get; private set; }

    /// <summary>Where the latest box stood when it burst.</summary>
    public Vector3 LastBurst { get; private set; }

    /// <summary>The space that the boxes take once they have landed.</summary>
    public Bounds RowBounds => Transform.LocalToWorld.MultiplyBounds(row);

    /// <summary>Nothing is being said.</summary>
    public bool IsQuiet => Time.Now >= quietFrom;

    /// <summary>The seconds for which nothing was touched or said.</summary>
    public float IdleSeconds => (float)Time.Now - MathF.Max(busyUntil, quietFrom);

    /// <summary>Takes note of a row that has just been built.</summary>
    public void Begin(BoxesWord word)
    {
        Word = word;
        BoxesLeft = word.Elements.Count(element => element is not (BoxesNames.Space or BoxesNames.Hyphen));
        var first = Row.Transform.GetChild(0);
        var size = new Vector3(word.Elements.Sum(BoxWidths.Of), BoxWidths.Unit) * first.LossyScale.X;
        row = new Bounds(first.Position with { X = 0 }, size);
    }

    /// <summary>Keeps other voices back for so long.</summary>
    public void Speak(float seconds) => quietFrom = (float)Time.Now + seconds + Breath;

    public void PutOffHint() => busyUntil = (float)Time.Now;

    /// <summary>Counts a box as burst, and gives the groups of parts that fly out: from the last box, all that remain.</summary>
    public List<SceneObject> Burst(Vector3 place)
    {
        LastBurst = place;
        PutOffHint();
        var groups = PackedParts.Value!.Transform.Children.Select(group => group.SceneObject);
        return [.. --BoxesLeft > 0 ? groups.Take(1) : groups];
    }

    protected override void OnCreate()
    {
        (Current, widthAtStart) = (this, ScreenView.HalfWidth);
        GameGlobals.ShadowsParent.Value = Row;
        (GameGlobals.CreatedLettersParent.Value, GameGlobals.RunningLettersParent.Value) = (Waiting, Running);
        (GameGlobals.PeekabooLettersParent.Value, GameGlobals.CaughtLettersParent.Value) = (Peeking, Caught);
        PutOffHint();
    }

    protected override void OnUpdate()
    {
        if (InputMT.GetMouseButton(0))
            PutOffHint();

        if (InputMT.GetMouseButtonDown(0))
            StateMachine.SendTo(HintCarrier.Transform.Parent!.SceneObject, HintGraph.Interrupt);
    }

    protected override void LayOut(Vector2 halfSize)
    {
        var scale = MathF.Min(1, halfSize.X / widthAtStart);
        SceneObject.Scaled(scale).At(0, (scale - 1) * halfSize.Y);
    }

    private sealed class State
    {
        public Playground Current = null!;
    }
}
