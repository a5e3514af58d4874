using System.CommandLine;

namespace Glyphora.Playtest;

/// <summary>
/// <c>./playtest soak</c>: from the map into each game and back, again and again, looking for what is left behind.
/// </summary>
public sealed class SoakCommand : SessionCommand
{
    /// <summary>Enough for every style, course and character of the letter to have been loaded once.</summary>
    private const int WarmUpLaps = 6;

    private const int AllowedObjects = 60, AllowedTextures = 4;
    private const double AllowedMegabytes = 4;

    private readonly Option<int> changes = new("--changes")
    {
        Description = "How many scene changes are watched.",
        DefaultValueFactory = _ => 200,
    };

    public SoakCommand()
        : base("soak", "Checks that memory, objects and textures stay flat over many scene changes.") => AddAll(changes);

    protected override int Run(ParseResult given, SessionOptions options) =>
        Session.Run(options with { Name = "soak" }, session =>
    {
        var laps = Math.Max(given.GetValue(changes) / (2 * Round.Games.Count), 1);
        var before = Go(session, WarmUpLaps);
        var after = Go(session, laps);
        var summary = $"{laps * 2 * Round.Games.Count} scene changes, from {before} to {after}";
        Session.Expect(
            after.Megabytes < before.Megabytes + AllowedMegabytes && after.Objects < before.Objects + AllowedObjects
                && after.Textures <= before.Textures + AllowedTextures,
            $"no growth in {summary}");
        return summary;
    });

    private static Holdings Go(Session session, int laps)
    {
        foreach (var scene in Enumerable.Repeat(Round.Games.Values, laps).SelectMany(scenes => scenes))
        {
            session.StartGame(scene, letter: 1);
            session.Wait(8);
            session.RunFrame(true);
            session.GoHome();
            session.ReachStartScreen();

            // The start screen is seen as well, or its first picture would be counted as growth.
            session.RunFrame(true);
        }

        var megabytes = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
        session.RunFrame(true);
        session.FinishDrawing();

        // Packaged content is loaded once and kept, so it grows until every decoy has been seen: that is no leak.
        return new(megabytes, EngineObject.All<EngineObject>().Count(each => each.InstanceId < 0), session.Device.TextureCount);
    }

    private sealed record Holdings(double Megabytes, int Objects, int Textures)
    {
        public override string ToString() =>
            FormattableString.Invariant($"{Megabytes:0.0} MB, {Objects} objects, {Textures} textures");
    }
}
