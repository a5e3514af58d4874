namespace Quil.Engine;

/// <summary>
/// What routines draw over the cameras' picture, such as a fade over the whole screen: asked for before the frame is drawn,
/// and kept, so that a paused window that draws the frame again draws them as they were.
/// </summary>
internal sealed class FrameOverlays
{
    private List<(Behaviour Owner, Action Draw)> coming = [];
    private List<(Behaviour Owner, Action Draw)> drawn = [];

    /// <summary>Has the next frame that is drawn end with this, once however often it is asked.</summary>
    public void Add(Behaviour owner, Action draw)
    {
        foreach (var overlay in coming)
        {
            if (overlay.Draw == draw)
                return;
        }

        coming.Add((owner, draw));
    }

    /// <summary>Draws what this frame was asked to end with, and keeps it for a redraw; the next frame starts with none.</summary>
    public void DrawNew()
    {
        (drawn, coming) = (coming, drawn);
        coming.Clear();
        DrawAgain();
    }

    /// <summary>Draws again what the last frame ended with, but not for an owner that has gone or been switched off since.</summary>
    public void DrawAgain()
    {
        foreach (var (owner, draw) in drawn)
        {
            if (owner.IsActiveAndEnabled)
                Guard.Run(draw);
        }
    }

    public void Clear()
    {
        coming.Clear();
        drawn.Clear();
    }
}
