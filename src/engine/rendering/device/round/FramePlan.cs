namespace Quil.Engine;

/// <summary>
/// What a frame is, decided once at its start and handed down to every stage of the round, which read none of it
/// elsewhere: its number (the game's frame, which a redraw shares with the frame that it draws again), whether its screen
/// is drawn, whether only what changed is drawn again (recorded), whether slow motions stay where they were last drawn,
/// whether damage is checked, whether the screen keeps several samples a pixel, and the screen's pixels. The round adds
/// whether it is drawn whole from the start, which only it knows.
/// </summary>
internal readonly record struct FramePlan(
    int Number, bool IsDrawn, bool IsRecorded, bool HoldsSlowMotions, bool ChecksDamage, bool IsMultisampled, RectInt Screen)
{
    /// <summary>Whether the frame is drawn whole from the start: the picture kept is not known, or the screen changed its size.</summary>
    public bool IsWhole { get; init; }
}
