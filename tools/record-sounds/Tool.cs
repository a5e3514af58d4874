/*
 * Runs a program to its end, feeding it optional bytes, and returns its whole standard output, raw
 * or as trimmed UTF-8 text. A non-zero exit code becomes an IOException that carries its error
 * output.
 */
using System.Diagnostics;
using System.Text;

namespace Glyphora.RecordSounds;

/// <summary>Runs the synthesisers and sox.</summary>
internal static class Tool
{
    public static string Text(string program, params IEnumerable<string> arguments) =>
        Encoding.UTF8.GetString(Run(program, arguments)).Trim();

    public static byte[] Run(string program, IEnumerable<string> arguments, byte[]? input = null)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        using var output = new MemoryStream();
        // Both outputs are drained while the input is written, or a full pipe could leave the two
        // processes waiting for each other.
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.BaseStream.Write(input);
        process.StandardInput.Close();
        reading.Wait();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.ToArray() : throw new IOException($"{program} failed: {errors.Result.Trim()}");
    }
}
