using System.CommandLine;
using Glyphora.Content;
using Quil.ToolKit.Enums;

namespace Glyphora.Playtest;

/// <summary>
/// <c>./playtest soak</c>: from the map into each game and back, again and again, in one language after another, looking for
/// what is left behind.
/// </summary>
public sealed class SoakCommand : SessionCommand
{
    private static readonly VornAppUILang[] Languages = [.. Lessons.Languages.Keys.Select(Enum.Parse<VornAppUILang>)];

    /// <summary>Enough for every style, course and character of the letter, and each language, to have been seen once.</summary>
    private static readonly int WarmUpLaps = Math.Max(6, Languages.Length);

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
        // Each lap changes the language once, which loads the start screen again, and plays every game.
        var laps = Math.Max(given.GetValue(changes) / (1 + (2 * Round.Games.Count)), 1);
        var before = Go(session, WarmUpLaps);
        var after = Go(session, laps);
        var summary = $"{laps * (1 + (2 * Round.Games.Count))} scene changes, from {before} to {after}";
        Session.Expect(
            after.Megabytes < before.Megabytes + AllowedMegabytes && after.Objects < before.Objects + AllowedObjects
                && after.Textures <= before.Textures + AllowedTextures,
            $"no growth in {summary}");
        return summary;
    });

    private static Holdings Go(Session session, int laps)
    {
        // Counted down, so that every stretch ends in the same language, whose alphabet makes the same start screen.
        for (var lap = laps - 1; lap >= 0; lap--)
        {
            session.ReachStartScreen();
            session.ChooseLanguage(Languages[lap % Languages.Length]);
            foreach (var scene in Round.Games.Values)
                Play(session, scene);
        }

        var megabytes = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
        session.RunFrame(true);
        session.FinishDrawing();

        // Which packaged assets are held depends on what the last two scenes asked for, decoys met at random among them, so
        // only what was made at run time is counted.
        return new(megabytes, EngineObject.All<EngineObject>().Count(each => each.InstanceId < 0), session.Device.TextureCount);
    }

    private static void Play(Session session, int scene)
    {
        session.StartGame(scene, letter: 1);
        session.Wait(8);
        session.RunFrame(true);
        session.GoHome();
        session.ReachStartScreen();

        // The start screen is seen as well, or its first picture would be counted as growth.
        session.RunFrame(true);
    }

    private sealed record Holdings(double Megabytes, int Objects, int Textures)
    {
        public override string ToString() =>
            FormattableString.Invariant($"{Megabytes:0.0} MB, {Objects} objects, {Textures} textures");
    }
}
