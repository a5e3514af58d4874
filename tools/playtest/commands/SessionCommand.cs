/*
 * Gives its subclasses the shared options and turns a parsed command line into the SessionOptions
 * that their Run receives; what Run returns is the exit code. A subclass adds its own options in
 * its constructor and reads them from the ParseResult in Run.
 */
using System.CommandLine;
using Glyphora.Content;
using Glyphora.Desktop;

namespace Glyphora.Playtest;

/// <summary>A command that runs the game, with the options that all such commands have.</summary>
public abstract class SessionCommand : Command
{
    private readonly LaunchArguments launch = new();

    private readonly Option<string> shots = new("--shots") { Description = "Save pictures in this folder.", HelpName = "DIR" };

    private readonly Option<bool> checkDamage = new("--check-damage")
    {
        Description = "Draw every frame, and fail if one redrawn in part differs from the same frame drawn whole.",
    };

    protected SessionCommand(string name, string description)
        : base(name, description)
    {
        Language.AcceptOnlyFromAmong([.. Lessons.Languages.Keys]);
        AddAll(Language, launch.Seed, launch.Size, launch.Television, launch.DataFolder, launch.ServicesFile, shots, checkDamage);
        // The lambda runs only when the command is invoked, so the subclass's constructor has
        // finished before its Run is called.
        SetAction(given => Run(given, new()
        {
            Name = name,
            Launch = launch.Read(given),
            ShotsFolder = given.GetValue(shots),
            Language = given.GetValue(Language) ?? "en",
            ChecksDamage = given.GetValue(checkDamage),
        }));
    }

    /// <summary>
    /// Has no default, so that a subclass can tell a missing language from a chosen one:
    /// SweepCommand takes null as all languages, while SessionOptions falls back to "en".
    /// </summary>
    protected Option<string> Language { get; } = new("--lang") { Description = "The language of the game." };

    /// <summary>
    /// Static because subclasses call it from field initializers, where no instance members can be
    /// used yet.
    /// </summary>
    protected static Option<string> GameOption(bool required) =>
        new Option<string>("--game") { Description = "The game to play.", Required = required }
            .AcceptOnlyFromAmong([.. Round.Games.Keys]);

    protected static Option<bool> MistakesOption() =>
        new("--mistakes") { Description = "Also pick wrong, drop short and wait for hints." };

    protected void AddAll(params Option[] options) => Array.ForEach(options, Add);

    /// <summary>Gives the exit code.</summary>
    protected abstract int Run(ParseResult given, SessionOptions options);
}
