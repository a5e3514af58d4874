/*
 * Lays out version strings as bytes and checks that the rename edits the array in place. The two
 * program names change, a comment with the same text does not, and the result says whether
 * anything changed.
 */
using System.Text;

namespace Glyphora.Tests.ContentBuilder;

public sealed class ProgramFileNamesTests
{
    [Fact]
    public void TheProgramsNamesReplaceTheAssemblysInItsVersionResourceAndNowhereElse()
    {
        // Strings of a version resource, each key padded to four bytes before its value, as the compiler writes them.
        var file = Strings(("Comments", "glyphora.dll"), ("InternalName", "glyphora.dll"), ("OriginalFilename", "glyphora.dll"));

        Assert.True(ProgramFileNames.Rename(file, "glyphora.dll", "glyphora.exe"));
        Assert.Equal(Strings(("Comments", "glyphora.dll"), ("InternalName", "glyphora.exe"), ("OriginalFilename", "glyphora.exe")), file);
        // No old name is left under the two keys, so a second pass returns false, although
        // Comments still holds glyphora.dll.
        Assert.False(ProgramFileNames.Rename(file, "glyphora.dll", "glyphora.exe"));
    }

    private static byte[] Strings(params (string Key, string Value)[] strings)
    {
        var bytes = new List<byte>();
        foreach (var (key, value) in strings)
        {
            bytes.AddRange([0, 0, 0, 0, 0, 0]);
            bytes.AddRange(Encoding.Unicode.GetBytes(key + "\0"));
            while (bytes.Count % 4 != 0)
                bytes.Add(0);

            bytes.AddRange(Encoding.Unicode.GetBytes(value + "\0"));
            // "glyphora.dll" and its terminator take 26 bytes, so two zeros follow and the next
            // entry starts on a multiple of four.
            while (bytes.Count % 4 != 0)
                bytes.Add(0);
        }

        return [.. bytes];
    }
}
