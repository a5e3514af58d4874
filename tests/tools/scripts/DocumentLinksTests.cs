using System.Text.RegularExpressions;

namespace Glyphora.Tests.Scripts;

/// <summary>A newcomer who starts at the README reaches every document of the repository by links, none of them dead.</summary>
public sealed partial class DocumentLinksTests
{
    /// <summary>Folders that the build, the publishing and the package managers make.</summary>
    private static readonly string[] Made = ["artifacts", "dist", ".git", "node_modules"];

    [Fact]
    public void EveryDocumentIsReachedFromTheReadmeAndEveryLinkLeadsToAFile()
    {
        var root = ScriptFolder.Repository;
        var documents = Directory.EnumerateFiles(root, "*.md", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path))
            .Where(path => !path.Split(Path.DirectorySeparatorChar).Intersect(Made).Any())
            .ToHashSet();

        var reached = new HashSet<string> { "README.md" };
        var dead = new List<string>();
        for (var next = new Queue<string>(reached); next.TryDequeue(out var document);)
        {
            var folder = Path.GetDirectoryName(Path.Combine(root, document))!;
            foreach (var (index, line) in File.ReadLines(Path.Combine(root, document)).Index())
            {
                foreach (Match link in Link().Matches(line))
                {
                    var target = Path.GetFullPath(Path.Combine(folder, link.Groups[1].Value));
                    if (!File.Exists(target) && !Directory.Exists(target))
                        dead.Add($"{document}:{index + 1}: {link.Groups[1].Value} is not there");
                    else if (target.EndsWith(".md", StringComparison.Ordinal) && reached.Add(Path.GetRelativePath(root, target)))
                        next.Enqueue(Path.GetRelativePath(root, target));
                }
            }
        }

        Assert.True(dead.Count == 0, string.Join('\n', dead));
        Assert.Empty(documents.Except(reached).Order());
    }

    /// <summary>A link of Markdown to a path in the repository, without what follows a # in it.</summary>
    [GeneratedRegex(@"\]\((?!https?:|mailto:|#)([^)#\s]+)(#[^)]*)?\)")]
    private static partial Regex Link();
}
