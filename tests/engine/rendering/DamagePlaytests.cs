namespace Glyphora.Tests.Rendering;

public sealed class DamagePlaytests
{
    /// <summary>The tours of the screens that take longest, each of which plays in a process of its own.</summary>
    private static readonly string[] LongTours = ["GamesTour", "MapTour"];

    /// <summary>
    /// Every frame of every screen and of a round of each game, drawn in part, against the same frame drawn whole. Each plays
    /// in a process of its own, so all play at once; a failure names its playtest. The longest tours of the screens play
    /// apart, since one after another they took longer than all the rest of the tests; the others play one after another,
    /// since each begins with the same opening screens, which were nearly all that a short one cost.
    /// </summary>
    [Fact]
    public async Task KeptPicturesMatchWholeOnes()
    {
        var tours = typeof(Playtest.IScreenTour).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(Playtest.IScreenTour)))
            .Select(tour => tour.Name)
            .ToList();
        var apart = tours.Intersect(LongTours).ToList();
        string[] playtests =
        [
            .. apart.Select(tour => $"screens --only {tour}"),
            $"screens --only {string.Join(',', tours.Except(apart))}",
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
