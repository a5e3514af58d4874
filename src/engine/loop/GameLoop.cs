using System.Collections.Concurrent;

namespace Quil.Engine;

/// <summary>The frame, in its exact order. A host starts it, ticks it once per picture, and stops it.</summary>
public static class GameLoop
{
    private static State Game => GameInstance.Current.Get<State>();

    public static bool IsMainThread => Environment.CurrentManagedThreadId == Game.MainThread;

    /// <summary>Takes the host's devices and loads the scene with the lowest index.</summary>
    public static void Start(Host host)
    {
        Game.MainThread = Environment.CurrentManagedThreadId;
        Game.DrawnAtEndOfFrame.Clear();
        Host.Current = host;
        Chance.Reseed(host.Seed);
        AudioOutput.Open(host.Audio);
        Application.Launch();
    }

    public static void Tick()
    {
        Game.DrawnAtEndOfFrame.Clear();
        Time.BeginFrame(Host.Current.Clock.NextFrame());

        Behaviours.StartNew();
        RunPosted();
        Input.BeginFrame(Time.UnscaledDelta);

        Time.RunFixedSteps(static () => Behaviours.FixedUpdate.Run());

        Triggers.Check();
        UiPointer.Update();
        Behaviours.Update.Run();
        Routines.ResumeDue();
        Behaviours.StartNew();

        Animated.AdvanceAll();
        Behaviours.LateUpdate.Run();
        Behaviours.StartNew();
        Destruction.Flush();

        Draw(movesOn: true);

        Destruction.Flush();
        Scenes.LoadRequested();
        Settling.Check();
        AudioOutput.Update(Time.UnscaledDelta);
    }

    /// <summary>
    /// Draws the frame again as the game stands, and moves nothing on: for a host whose window lost its picture while the
    /// game is paused.
    /// </summary>
    public static void Redraw() => Draw(movesOn: false);

    /// <summary>Pauses, quits and destroys everything, in that order, so that all is saved.</summary>
    public static void Stop()
    {
        Application.ShutDown();
        AudioOutput.Close();
    }

    /// <summary>
    /// Has a redraw of this frame draw again what a routine drew at the frame's end, such as a fade over the whole screen: a
    /// redraw resumes no routine, since that would move the game on.
    /// </summary>
    public static void KeepForRedraw(Action draw) => Game.DrawnAtEndOfFrame.Add(draw);

    /// <summary>Runs an action on the main thread early in a coming frame. Any thread may call this.</summary>
    public static void Post(Action action) => Game.Posted.Enqueue(action);

    /// <summary>Lays out and draws the frame; moving on, it also resumes what waits for the frame's end before that.</summary>
    private static void Draw(bool movesOn)
    {
        Canvas.ArrangeAll();
        Graphics.RenderFrame(movesOn);
        Canvas.DrawOverlays();
        Gui.RunPasses();
        if (movesOn)
        {
            Routines.ResumeAtEndOfFrame();
        }
        else
        {
            foreach (var draw in Game.DrawnAtEndOfFrame)
                Guard.Run(draw);
        }

        Graphics.EndFrame();
    }

    private static void RunPosted()
    {
        var posted = Game.Posted;
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Guard.Run(action);
    }

    private sealed class State
    {
        public readonly ConcurrentQueue<Action> Posted = new();
        public readonly List<Action> DrawnAtEndOfFrame = [];
        public int MainThread = Environment.CurrentManagedThreadId;
    }
}
