namespace Glyphora.Tests.Rendering;

public sealed class DamagePlaytests
{
    /// <summary>
    /// Every frame of every screen and of a round of each game, drawn in part, against the same frame drawn whole. Each plays
    /// in a process of its own, so all play at once; a failure names its playtest. The tours of the screens play apart, since
    /// one after another they took longer than all the rest of the tests.
    /// </summary>
    [Fact]
    public async Task KeptPicturesMatchWholeOnes()
    {
        var tours = typeof(Playtest.IScreenTour).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(Playtest.IScreenTour)))
            .Select(tour => $"screens --only {tour.Name}");
        string[] playtests =
        [
            .. tours,
            "play --game bubbles --mistakes",
            "play --game platform",
            "play --game boxes",
            "play --game hide-and-seek",
            "play --game swim --mistakes",
        ];
        var runs = playtests.Select(playtest => Task.Factory.StartNew(
            () => Playtests.Pass($"{playtest} --check-damage"), TaskCreationOptions.LongRunning)).ToArray();
        await Task.WhenAll(runs);
    }
}
