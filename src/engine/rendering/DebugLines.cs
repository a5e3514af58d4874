namespace Quil.Engine;

/// <summary>Lines in the world that the main camera draws over its picture, for a developer's eyes.</summary>
public static class DebugLines
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Off unless a developer turns it on: a player must never see the lines.</summary>
    public static bool Visible { get => Game.Visible; set => Game.Visible = value; }

    /// <summary>Shows a line for this frame.</summary>
    public static void Add(Vector3 from, Vector3 to, Color color)
    {
        if (Visible)
            Game.Lines.Add((from, to, color));
    }

    /// <summary>Draws the lines in the main camera's turn, on its surface, as its callbacks draw.</summary>
    internal static void Draw(Camera camera)
    {
        var lines = Game.Lines;
        if (lines.Count > 0 && camera == Camera.Main)
        {
            foreach (var line in lines)
                Immediate.Line(line.From, line.To, line.Color);
        }
    }

    internal static void Expire() => Game.Lines.Clear();

    private sealed class State
    {
        public readonly List<(Vector3 From, Vector3 To, Color Color)> Lines = [];
        public bool Visible;
    }
}
