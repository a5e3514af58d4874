namespace Glyphora.Tests.Rendering;

public sealed class DamagePlaytests
{
    /// <summary>The tours of the screens that take longest, each of which plays in a process of its own.</summary>
    private static readonly string[] LongTours = ["GamesTour", "MapTour"];

    /// <summary>
    /// The size that the games and the longest tours play at: a quarter of the pixels of the playtest's own window, in the
    /// same shape, so that every screen lays out as it does there. Its sides, like the full size's, are whole multiples of
    /// the finest grid that changed rectangles are joined on, and a coarser grid leaves a part of a cell at an edge at
    /// both, so margins and scissors meet the same cases; about as many frames are redrawn in part. A check draws every
    /// frame whole and reads both pictures back, and at the full size the pixels were some half of its cost. The other
    /// tours, mostly dialogs and menus, play at the full size, so that it is checked too.
    /// </summary>
    private const string QuarterSize = "--size 640x360";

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
            .. apart.Select(tour => $"screens --only {tour} {QuarterSize}"),
            $"screens --only {string.Join(',', tours.Except(apart))}",
            $"play --game bubbles --mistakes {QuarterSize}",
            $"play --game platform {QuarterSize}",
            $"play --game boxes {QuarterSize}",
            $"play --game hide-and-seek {QuarterSize}",
            $"play --game swim --mistakes {QuarterSize}",
        ];
        var runs = playtests.Select(playtest => Task.Factory.StartNew(
            () => Playtests.Pass($"{playtest} --check-damage"), TaskCreationOptions.LongRunning)).ToArray();
        await Task.WhenAll(runs);
    }
}
