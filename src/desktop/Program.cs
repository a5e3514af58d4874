/*
 * Starts the game through the launcher, whose result becomes the process's exit code.
 */
using Glyphora;
using Glyphora.Desktop;

return Launcher.Run(args, GameModule.Register);
