using System.Globalization;

namespace Quil.ToolKit.DateOfBirth;

/// <summary>A circular wheel of years. It opens on an empty entry, so that it suggests no answer.</summary>
public sealed partial class DateSelector
{
    public const int NoYear = -1;

    public int MinYear = 1900;

    /// <summary>The age at which the empty entry sits.</summary>
    public int YearOffset = 13;
    public string EmptyYearLabel = "----";

    /// <summary>Puts the newest year first.</summary>
    public bool UseReverseOrder = true;
    public float SwipeScale = 1;

    /// <summary>How much of its speed the wheel keeps in a frame in which the finger is slower.</summary>
    public float SwipeInertia = 0.99f;

    /// <summary>In entries per second squared.</summary>
    public float SwipeDeceleration = 10;
    public float SwipeSpeedLimit = 20;

    /// <summary>The speed below which the wheel counts as stopped, and snaps.</summary>
    public float SwipeMagnetismThreshold = 0.0001f;
    public float ScrollMagnetism = 4;

    /// <summary>The arrow steps that may add up.</summary>
    public float ArrowSpeedLimit = 3;

    /// <summary>How near to an entry the wheel must rest.</summary>
    public float SelectableDistance = 0.25f;

    private int emptyLabelIndex = -1;
    private int[] years = [];
    private string[] yearLabels = [];
    private float yearScroll;
    private Vector2 lastMousePosition;
    private bool isSwipe;
    private float swipeNormFactor;
    private float swipeSpeed;

    /// <summary>Screen pixels per unit of the label path.</summary>
    public float UiScale { get; set; } = 1;

    public int SelectedYear => years.Length == 0 ? NoYear : years[WrapInt((int)MathF.Round(yearScroll), years.Length)];

    /// <summary>0 without a year. Counted in this year, which may have begun since the wheel was made.</summary>
    public int SelectedAge => SelectedYear < 0 ? 0 : NewestYear() - SelectedYear;

    /// <summary>The wheel rests on a real year.</summary>
    public bool CanSelect => SelectedYear >= 1 && !isSwipe && Math.Abs(swipeSpeed) <= SwipeMagnetismThreshold
        && Math.Abs(yearScroll - MathF.Round(yearScroll)) < SelectableDistance;

    /// <summary>The speed that carries the wheel exactly one entry.</summary>
    private float ArrowStep => MathF.Sqrt(2 * SwipeDeceleration);

    public static int WrapInt(int value, int size) => (value % size + size) % size;

    public static float WrapFloat(float value, float size) => (value % size + size) % size;

    public static void RemoveAt<T>(ref T[] array, int index) => array = [.. array[..index], .. array[(index + 1)..]];

    /// <summary>What is left of a speed after this frame.</summary>
    public static float Decelerate(float speed, float deceleration) =>
        MathF.CopySign(Math.Max(0, Math.Abs(speed) - Time.Delta * deceleration), speed);

    /// <summary>This year, or the build's where the clock was set back, so that today's children's years are never hidden.</summary>
    public static int NewestYear() =>
        Math.Max(Time.LocalNow.Year, int.Parse(Application.EngineVersion.Split('.')[0], CultureInfo.InvariantCulture));

    public void Initialize()
    {
        var entries = Enumerable.Range(MinYear, NewestYear() - MinYear + 1).ToList();
        entries.Insert(entries.Count - Math.Clamp(YearOffset, 0, entries.Count), NoYear);
        if (UseReverseOrder)
            entries.Reverse();

        years = [.. entries];
        yearLabels = [.. entries.Select(year => year < 0 ? EmptyYearLabel : year.ToString(CultureInfo.InvariantCulture))];
        yearScroll = emptyLabelIndex = entries.IndexOf(NoYear);
        swipeNormFactor = Math.Abs(EvaluateSpline(1).X);
        CreateLabels();
    }

    public void Update(Vector2 mousePosition, bool isHeld)
    {
        UpdateScrollPosition(mousePosition, isHeld);
        UpdateYearInstances();
    }

    public void MoveLeft()
    {
        if (swipeSpeed > -ArrowStep * ArrowSpeedLimit)
            swipeSpeed -= ArrowStep;
    }

    public void MoveRight()
    {
        if (swipeSpeed < ArrowStep * ArrowSpeedLimit)
            swipeSpeed += ArrowStep;
    }

    public void BeginSwipe(Vector2 mousePosition) => (swipeSpeed, isSwipe, lastMousePosition) = (0, true, mousePosition);

    /// <summary>Empties the wheel, so that a year that was only scrolled to is not taken for an answer.</summary>
    internal void ClearSelection() => years = [];

    private void UpdateScrollPosition(Vector2 mousePosition, bool isHeld)
    {
        if (isSwipe)
            Drag(mousePosition, isHeld);
        else
            Coast();

        if (emptyLabelIndex >= 0 && CanSelect)
            RemovePlaceholder();

        yearScroll = WrapFloat(yearScroll, years.Length);
    }

    private void Drag(Vector2 mousePosition, bool isHeld)
    {
        var delta = (lastMousePosition.X - mousePosition.X) * SwipeScale / (swipeNormFactor * UiScale);
        var speed = Math.Clamp(delta / Math.Max(Time.Delta, 0.01f), -SwipeSpeedLimit, SwipeSpeedLimit);
        swipeSpeed = Math.Abs(speed) > Math.Abs(swipeSpeed) ? speed : speed + (swipeSpeed - speed) * SwipeInertia;
        yearScroll += delta;
        (lastMousePosition, isSwipe) = (mousePosition, isHeld);
    }

    private void Coast()
    {
        yearScroll += swipeSpeed * Time.Delta;
        swipeSpeed = Decelerate(swipeSpeed, SwipeDeceleration);

        var gap = MathF.Round(yearScroll) - yearScroll;
        var pull = ScrollMagnetism * MathF.Exp(-Math.Abs(swipeSpeed / SwipeMagnetismThreshold));
        yearScroll += gap - Decelerate(gap, Math.Abs(gap * pull));
    }

    private void RemovePlaceholder()
    {
        if (yearScroll > emptyLabelIndex)
            yearScroll--;

        RemoveAt(ref years, emptyLabelIndex);
        RemoveAt(ref yearLabels, emptyLabelIndex);
        emptyLabelIndex = -1;
    }
}
