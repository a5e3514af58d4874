/*
 * Gathers the takes of speech and of scores, lets the Studio record those that are due, and exits
 * with 0 when none failed and 1 otherwise.
 */
using System.CommandLine;
using Glyphora.RecordSounds;

var root = new Option<string>("--root") { Description = "The repository.", Required = true };
var voices = new Option<string>(
    "--pico-voices") { Description = "The folder of the German, French, Spanish and Italian voices." };
var command = new RootCommand("Records the sounds that are missing or whose recipe has changed.") { root, voices };
command.SetAction(options =>
{
    var studio = new Studio(options.GetRequiredValue(root));
    return studio.Record([.. Speech.Takes(studio, options.GetValue(voices)), .. Score.Takes(studio)]) ? 0 : 1;
});
return command.Parse(args).Invoke();
