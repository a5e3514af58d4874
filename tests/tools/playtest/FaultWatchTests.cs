using Glyphora.Playtest;

namespace Glyphora.Tests.Tools;

public sealed class FaultWatchTests : GameTest
{
    /// <summary>What the data folder held before is no fault of the run: a damaged file, or what stood in its place.</summary>
    [GameTheory]
    [InlineData("The preferences '/d/preferences.json' is damaged and is not used: not JSON.", false)]
    [InlineData("'/d/preferences.json' stands where '/d/preferences.json' is to be saved; it is kept as '/d/x.damaged'.", false)]
    [InlineData("'/d/SavedTextures' stands where the painting goes", true)]
    [InlineData("The painting could not be saved.", true)]
    public void OnlyErrorsOfTheRunFailIt(string line, bool fails)
    {
        var watch = new FaultWatch();
        watch.OnLog(LogType.Error, line);

        Assert.Equal(fails, Record.Exception(watch.ThrowIfAny) is PlaytestFailure);
    }
}
