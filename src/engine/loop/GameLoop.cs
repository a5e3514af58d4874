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
        Game.Overlays.Clear();
        Destruction.IsBetweenFrames = true;
        Host.Current = host;
        Chance.Reseed(host.Seed);
        AudioOutput.Open(host.Audio);
        Application.Launch();
    }

    public static void Tick()
    {
        FinishLastFrame();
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
        Routines.EndFrame();
        Destruction.IsBetweenFrames = true;
        Settling.Check();
        AudioOutput.Update(Time.UnscaledDelta);
    }

    /// <summary>
    /// Draws the frame again as the game stands, laid out for the screen's present size, and moves nothing on: for a host
    /// whose window lost its picture, or changed its size, while the game is paused.
    /// </summary>
    public static void Redraw() => Draw(movesOn: false);

    /// <summary>Pauses, quits and destroys everything, in that order, so that all is saved.</summary>
    public static void Stop()
    {
        Application.ShutDown();
        AudioOutput.Close();
    }

    /// <summary>
    /// Has the next frame that is drawn end with this over the cameras' picture, such as a fade over the whole screen, while
    /// the owner is active and enabled; a redraw of that frame draws it again. Ask again for each frame.
    /// </summary>
    public static void DrawOverFrame(Behaviour owner, Action draw) => Game.Overlays.Add(owner, draw);

    /// <summary>Runs an action on the main thread early in a coming frame. Any thread may call this.</summary>
    public static void Post(Action action) => Game.Posted.Enqueue(action);

    /// <summary>
    /// What waits for the end of the last frame: it runs only now, after that frame's picture and before anything of this
    /// frame, so that the game stands as that picture showed it for as long as a paused window may draw it again.
    /// </summary>
    private static void FinishLastFrame()
    {
        Destruction.IsBetweenFrames = false;
        Routines.ResumeAtEndOfFrame();
        Destruction.Flush();
        Scenes.LoadRequested();
        Destruction.TakeHeld();
    }

    /// <summary>
    /// Lays out and draws the frame and what was asked to be drawn over it; a redraw draws what that frame did, laid out
    /// for the screen as it is now.
    /// </summary>
    private static void Draw(bool movesOn)
    {
        Behaviours.LayOut.RunStarted();
        Canvas.ArrangeAll();
        Graphics.RenderFrame(movesOn);
        Canvas.DrawOverlays();
        Gui.RunPasses();
        if (movesOn)
            Game.Overlays.DrawNew();
        else
            Game.Overlays.DrawAgain();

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
        public readonly FrameOverlays Overlays = new();
        public int MainThread = Environment.CurrentManagedThreadId;
    }
}
