/*
 * Turns each property into a read or a write of the local preferences and caches nothing in the
 * object. Read and Write build the full key through ReviewSettingManager, and Write also saves.
 * RateAppSettings decides by these values, and resets a game count when that count has led to a
 * show.
 */
using Quil.ToolKit.Preferences.Local;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp;

/// <summary>The flow's stored counters. Every instance sees the same ones, and every change is saved at once.</summary>
public sealed class RateAppPreferences
{
    /// <summary>
    /// These texts are part of the stored keys; changing one abandons the value saved under it.
    /// </summary>
    private const string Finished = "gameFinishedCount";
    private const string NotFinished = "gameNotFinishedCount";
    private const string Showed = "rateAppShowedCount";
    private const string FirstShowed = "isFirstShowed";

    public int GameFinishedCount { get => Read(Finished); set => Write(Finished, value); }

    public int GameNotFinishedCount { get => Read(NotFinished); set => Write(NotFinished, value); }

    public int ShowedCount { get => Read(Showed); set => Write(Showed, value); }

    public bool IsRated { get => Read(nameof(IsRated)) != 0; set => Write(nameof(IsRated), value ? 1 : 0); }

    public bool IsFirstShowed { get => Read(FirstShowed) != 0; set => Write(FirstShowed, value ? 1 : 0); }

    public void MarkAsRated() => IsRated = true;

    public void MarkAsFirstShowed() => IsFirstShowed = true;

    public void ResetShowedCount() => ShowedCount = 0;

    public void ResetGameFinishedCount() => GameFinishedCount = 0;

    public void ResetGameNotFinishedCount() => GameNotFinishedCount = 0;

    /// <summary>
    /// Reads the stored count and writes it back one higher, so 2 becomes 3 and is saved in the
    /// same call.
    /// </summary>
    public void IncrementShowedCount() => ShowedCount++;

    public void IncrementGameFinished() => GameFinishedCount++;

    public void IncrementGameNotFinished() => GameNotFinishedCount++;

    public override string ToString() => $"""
        ===RateAppPreferences===
        GameFinishedCount: {GameFinishedCount}
        GameNotFinishedCount: {GameNotFinishedCount}
        ShowedCount: {ShowedCount}
        IsRated: {IsRated}
        IsFirstShowed: {IsFirstShowed}
        """;

    /// <summary>
    /// SystemRateUsState also keeps its own counter through this pair, under another name.
    /// </summary>
    internal static int Read(string name) => LocalPrefs.GetInt(ReviewSettingManager.CreateLocalPrefsKey(name));

    internal static void Write(string name, int value)
    {
        LocalPrefs.SetInt(ReviewSettingManager.CreateLocalPrefsKey(name), value);
        LocalPrefs.Save();
    }
}
