using System.CommandLine;
using Glyphora.Playtest;

return new RootCommand("Plays and pictures the real game, offscreen.")
{
    SheetCommand.Create(),
}.Parse(args).Invoke();
