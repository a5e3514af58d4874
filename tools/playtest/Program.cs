/*
 * Gathers the playtest subcommands under one root command and returns the result of
 * LaunchArguments.Invoke as the process's exit code.
 */
using System.CommandLine;
using Glyphora.Desktop;
using Glyphora.Playtest;

var commands = new RootCommand("Plays and pictures the real game, offscreen.")
{
    new PlayCommand(),
    new ScreensCommand(),
    new SweepCommand(),
    new MonkeyCommand(),
    new SoakCommand(),
    new KillCommand(),
    new BenchCommand(),
    new RestCommand(),
    SheetCommand.Create(),
};
return LaunchArguments.Invoke(commands, args);
