/*
 * Runs the playtest program with different command lines and judges it from outside, by its exit
 * code, its output and the pictures it leaves. A missed goal is expected to exit with 1 and a
 * refused command line with 2, so the two can be told apart.
 */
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
        // The run asks for an hour, so the limit of three seconds is what ends it.
        var (exitCode, output) = Playtests.Run("monkey --minutes 60 --seed 1", TimeSpan.FromSeconds(3));

        Assert.NotEqual(0, exitCode);
        Assert.StartsWith("Timed out: stopped after 3 seconds", output, StringComparison.Ordinal);
    }

    /// <summary>Where its picture cannot be saved, the failure is still said, with why there is none, and not a crash.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGoalThatIsMissedFailsWithItsSeedAndAPicture(bool pictureCannotBeSaved)
    {
        var shots = Directory.CreateTempSubdirectory("glyphora-shots-");
        try
        {
            // A file in the folder's place: its owner cannot write into it either.
            var folder = pictureCannotBeSaved ? Path.Combine(shots.FullName, "file") : shots.FullName;
            // The file is written in both cases, but only when the picture is to fail does the
            // path lead through it, as file/shots, where no folder can be made.
            File.WriteAllText(Path.Combine(shots.FullName, "file"), "");
            var (exitCode, output) = Playtests.Run($"play --game boxes --letter 99 --seed 5 --shots \"{folder}/shots\"");

            Assert.Equal(1, exitCode);
            // The verdict is the last line, once the trailing line break is trimmed.
            var summary = output.TrimEnd().Split('\n')[^1];
            Assert.Matches(pictureCannotBeSaved ? "^FAIL .*seed 5, no picture: " : "^FAIL .*seed 5, picture ", summary);
            // The .NET runtime starts its report of an uncaught exception with this word.
            Assert.DoesNotContain("Unhandled", output, StringComparison.Ordinal);
            Assert.Equal(pictureCannotBeSaved ? 0 : 1, shots.GetFiles("*failure*.png", SearchOption.AllDirectories).Length);
        }
        finally
        {
            shots.Delete(recursive: true);
        }
    }

    [Fact]
    public void ATourNameThatMatchesNoTourIsRefusedWithTheirNames()
    {
        // "map" fits MapTour, yet the one unknown name is enough to refuse the whole command, and
        // the message quotes just that name.
        var (exitCode, output) = Playtests.Run("screens --only map,nosuchtour");

        Assert.Equal(2, exitCode);
        Assert.Contains("No tour's name holds 'nosuchtour': the tours are CarouselTour, GamesTour, MapTour", output,
            StringComparison.Ordinal);
    }
}
