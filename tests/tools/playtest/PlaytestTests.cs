namespace Glyphora.Tests.Tools;

public sealed class PlaytestTests
{
    [Fact]
    public void EveryScreenOpensAndCloses() => Playtests.Pass("screens");

    [Fact]
    public void RandomInputBreaksNothing() => Playtests.Pass("monkey --minutes 3 --seed 1");

    [Fact]
    public void APlaytestThatRunsOutOfTimeSaysSoAndAfterHowLong()
    {
        var (exitCode, output) = Playtests.Run("monkey --minutes 60 --seed 1", TimeSpan.FromSeconds(3));

        Assert.NotEqual(0, exitCode);
        Assert.StartsWith("Timed out: stopped after 3 seconds", output, StringComparison.Ordinal);
    }

    [Fact]
    public void AGoalThatIsMissedFailsWithItsSeedAndAPicture()
    {
        var shots = Directory.CreateTempSubdirectory("glyphora-shots-");
        try
        {
            var (exitCode, output) = Playtests.Run($"play --game boxes --letter 99 --seed 5 --shots \"{shots.FullName}\"");

            Assert.Equal(1, exitCode);
            Assert.Matches("FAIL .*seed 5", output.TrimEnd().Split('\n')[^1]);
            Assert.Single(shots.GetFiles("*failure*.png"));
        }
        finally
        {
            shots.Delete(recursive: true);
        }
    }
}
