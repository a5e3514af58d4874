using System.Diagnostics;
using System.Text;
using System.Xml.Linq;

namespace Glyphora.Tests.Window;

/// <summary>The Linux program's desktop entry, which its script puts in the menu for the folder that it lies in.</summary>
public sealed class DesktopEntryTests : IDisposable
{
    /// <summary>Where the entry and the script lie in the repository.</summary>
    public static readonly string Folder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../src/desktop/linux"));

    private readonly string root = Directory.CreateTempSubdirectory("glyphora-menu-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("Glyphora")]
    [InlineData("the children's games/Glyphora 1.0")]
    [InlineData("odd \"quoted\" $HOME `here` back\\slash 100%")]
    public void TheMenuEntryStartsTheProgramInTheFolderWhateverItsName(string name)
    {
        var program = PublishedFolder(name);
        AddToMenu(program);

        var entry = File.ReadAllLines(Path.Combine(root, "data/applications", EntryName));
        Assert.Equal(File.ReadAllLines(Path.Combine(Folder, EntryName)).Where(IsNotExec), entry.Where(IsNotExec));
        var command = Arguments(Assert.Single(entry, line => !IsNotExec(line))[5..]);

        // A desktop looks for the program that it starts before it reads the doubled percent signs.
        Assert.True(Path.IsPathRooted(command[0]) ? File.Exists(command[0]) : IsOnPath(command[0]), $"No program '{command[0]}'.");
        string[] started = [.. command.Select(argument => argument.Replace("%%", "%", StringComparison.Ordinal))];
        string[][] forms = [[Path.Combine(program, "glyphora")], ["sh", "-c", "exec \"$0\"", Path.Combine(program, "glyphora")]];
        Assert.Contains(forms, form => form.SequenceEqual(started));
        Assert.Equal("an icon", File.ReadAllText(Path.Combine(root, "data/icons/hicolor/48x48/apps/com.example.glyphora.png")));
    }

    [Fact]
    public void RemovingTakesTheEntryAndIconsAwayAndThoseOfTheEarlierNameWithThemButNothingElse()
    {
        var program = PublishedFolder("Glyphora");
        var data = Path.Combine(root, "data");
        string[] earlier = ["applications/glyphora.desktop", "icons/hicolor/64x64/apps/glyphora.png"];
        string[] others = ["applications/other.desktop", "icons/hicolor/48x48/apps/other.png"];
        foreach (var file in (string[])[.. earlier, .. others])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(data, file))!);
            File.WriteAllText(Path.Combine(data, file), "left here");
        }

        AddToMenu(program);
        Assert.True(File.Exists(Path.Combine(data, "applications", EntryName)));
        Assert.All(earlier, file => Assert.False(File.Exists(Path.Combine(data, file)), file));
        AddToMenu(program, "--remove");

        // The desktop's own index of the entries, where the system has the program that writes it, is the desktop's.
        var left = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(data, file))
            .Where(file => file != "applications/mimeinfo.cache");
        Assert.Equal(others, left.Order(StringComparer.Ordinal));
        // The folders that were made for the entry and the icons go where nothing else is left in them.
        Assert.DoesNotContain(Directory.GetDirectories(data, "*", SearchOption.AllDirectories),
            folder => !Directory.EnumerateFileSystemEntries(folder).Any());
    }

    /// <summary>
    /// A menu and a software centre name the game, and say what it is, in each of its languages, in its own words: the first
    /// sentence of its welcome to the parents.
    /// </summary>
    [Fact]
    public void TheEntryAndTheMetainfoSayWhatTheGameIsInEachOfItsLanguagesAsItsWelcomeSaysIt()
    {
        var terms = new TermTable();
        terms.Read(File.ReadAllText(Path.Combine(Folder, "../../../content/text/parents.terms")));
        var entry = File.ReadAllLines(Path.Combine(Folder, EntryName));
        var metainfo = XDocument.Load(Path.Combine(Folder, "com.example.glyphora.metainfo.xml")).Root!;
        var summaries = metainfo.Elements("summary")
            .ToDictionary(summary => (string?)summary.Attribute(XNamespace.Xml + "lang") ?? "en", summary => summary.Value);

        foreach (var tag in Localization.Languages.Select(language => language.Tag))
        {
            var welcome = terms.Find("vrk/WELCOME_TEXT", tag)!;
            var sentence = welcome[..welcome.IndexOf("<br>", StringComparison.Ordinal)]
                .Replace("$", "Glyphora", StringComparison.Ordinal);
            var key = tag == "en" ? "" : $"[{tag}]";
            Assert.Contains($"Name{key}=Glyphora", entry);
            Assert.Contains($"Comment{key}={sentence}", entry);
            Assert.Equal(sentence.TrimEnd('.'), summaries[tag]);
        }

        Assert.Equal(Localization.Languages.Select(language => language.Tag).Order(StringComparer.Ordinal),
            metainfo.Element("languages")!.Elements("lang").Select(lang => lang.Value).Order(StringComparer.Ordinal));
    }

    private const string EntryName = "com.example.glyphora.desktop";

    /// <summary>A published folder of the program with its entry, its script and an icon.</summary>
    private string PublishedFolder(string name)
    {
        var program = Path.Combine(root, name);
        var icon = Path.Combine(program, "icons/hicolor/48x48/apps/com.example.glyphora.png");
        Directory.CreateDirectory(Path.GetDirectoryName(icon)!);
        File.WriteAllText(icon, "an icon");
        foreach (var file in new[] { EntryName, "add-to-menu" })
            File.Copy(Path.Combine(Folder, file), Path.Combine(program, file));
        File.WriteAllText(Path.Combine(program, "glyphora"), "the program");
        return program;
    }

    private void AddToMenu(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo("sh", [Path.Combine(program, "add-to-menu"), .. arguments])
        {
            RedirectStandardError = true,
        };
        start.Environment["XDG_DATA_HOME"] = Path.Combine(root, "data");
        using var script = Process.Start(start)!;
        var errors = script.StandardError.ReadToEnd();
        script.WaitForExit();
        Assert.Equal((0, ""), (script.ExitCode, errors));
    }

    private static bool IsNotExec(string line) => !line.StartsWith("Exec=", StringComparison.Ordinal);

    /// <summary>
    /// The arguments of an Exec value, read as a desktop reads it: first as a string, then as arguments, each quoted whole or
    /// bare; percent signs are left as they stand.
    /// </summary>
    private static List<string> Arguments(string value)
    {
        var text = Unescape(value, "\\");
        var arguments = new List<string>();
        for (var at = 0; at < text.Length; at++)
        {
            if (text[at] == ' ')
                continue;

            var end = at;
            if (text[at] == '"')
            {
                for (end = at + 1; end < text.Length && text[end] != '"'; end++)
                    end += text[end] == '\\' ? 1 : 0;
                Assert.True(end < text.Length, $"Not closed: {value}");
                arguments.Add(Unescape(text[(at + 1)..end], "\"`$\\"));
            }
            else
            {
                end = text.IndexOf(' ', at) is >= 0 and var space ? space : text.Length;
                arguments.Add(text[at..end]);
            }

            at = end;
        }

        return arguments;
    }

    private static bool IsOnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Any(folder => File.Exists(Path.Combine(folder, program)));

    private static string Unescape(string text, string escaped)
    {
        var plain = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length && escaped.Contains(text[i + 1]))
                i++;
            else
                Assert.False(text[i] == '\\' || (escaped.Length > 1 && escaped[..^1].Contains(text[i])), $"Not escaped in {text}");

            plain.Append(text[i]);
        }

        return plain.ToString();
    }
}
