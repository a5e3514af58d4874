namespace Quil.Engine;

/// <summary>Lines in the world that the main camera draws over its picture, for a developer's eyes.</summary>
public static class DebugLines
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Off unless a developer turns it on: a player must never see the lines.</summary>
    public static bool Visible { get => Game.Visible; set => Game.Visible = value; }

    /// <summary>Shows a line for this frame, or for some seconds.</summary>
    public static void Add(Vector3 from, Vector3 to, Color color, float seconds = 0)
    {
        if (Visible)
            Game.Lines.Add((from, to, color, Time.Now + seconds));
    }

    internal static void Draw(Camera camera, in Surface surface)
    {
        var lines = Game.Lines;
        if (lines.Count > 0 && camera == Camera.Main)
        {
            foreach (var line in lines)
                Immediate.Line(surface, line.From, line.To, line.Color);
        }
    }

    internal static void Expire() => Game.Lines.RemoveAll(static line => line.Until <= Time.Now);

    private sealed class State
    {
        public readonly List<(Vector3 From, Vector3 To, Color Color, float Until)> Lines = [];
        public bool Visible;
    }
}
