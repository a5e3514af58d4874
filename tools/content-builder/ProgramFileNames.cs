using System.Text;

namespace Glyphora;

/// <summary>
/// The names in a Windows program's version resource. The compiler takes them from the assembly's own file, which the
/// runtime's launcher carries into the program file, and so the program would say that it is a library.
/// </summary>
public static class ProgramFileNames
{
    private static readonly string[] Keys = ["InternalName", "OriginalFilename"];

    /// <summary>
    /// Names the program file where the version resource names the assembly, as a value of the same length, so that nothing
    /// else in the file moves. Gives false if no name had to change, as in a file renamed before.
    /// </summary>
    public static bool Rename(byte[] file, string assembly, string program)
    {
        if (assembly.Length != program.Length)
            throw new ArgumentException($"'{program}' must be as long as '{assembly}'.", nameof(program));

        var (from, to) = (Encoding.Unicode.GetBytes(assembly + "\0"), Encoding.Unicode.GetBytes(program + "\0"));
        var changed = false;
        foreach (var key in Keys.Select(key => Encoding.Unicode.GetBytes(key + "\0")))
        {
            for (var at = file.AsSpan().IndexOf(key); at >= 0; at = Next(file, key, at))
            {
                // The value follows its key, aligned on four bytes.
                var value = (at + key.Length + 3) & ~3;
                if (file.AsSpan(value).StartsWith(from))
                {
                    to.CopyTo(file, value);
                    changed = true;
                }
            }
        }

        return changed;
    }

    private static int Next(byte[] file, byte[] key, int at) =>
        file.AsSpan(at + 1).IndexOf(key) is >= 0 and var next ? at + 1 + next : -1;
}
