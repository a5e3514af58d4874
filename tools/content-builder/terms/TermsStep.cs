/*
 * Reads the term files one after another into a shared TermTable, checks it after each, and writes
 * the bundle only when all have passed.
 */
namespace Glyphora.ContentBuilder;

/// <summary>Packages the tables of interface texts, once every term is known to have a text in every language.</summary>
public sealed class TermsStep : IContentStep
{
    private const string Folder = "content/text";
    private const string Extension = ".terms";

    public string Name => "terms";

    public IEnumerable<string> Inputs => [Folder];

    public void Run(BuildContext context)
    {
        var bundle = new BundleWriter();
        var terms = new TermTable();
        foreach (var file in context.Files(Folder, Extension))
        {
            var table = new TextAsset(File.ReadAllBytes(context.Source($"{Folder}/{file}")));
            Check(terms, table.Text, $"{Folder}/{file}");
            bundle.Add($"{Localization.Folder}/{file[..^Extension.Length]}", table);
        }

        context.WriteResources(Name, bundle);
    }

    private static void Check(TermTable terms, string table, string file)
    {
        terms.Read(table, (line, reason) => new SourceLine(file, line).Fault(reason));
        // The table holds the terms of earlier files too, but those have passed already, so a gap
        // belongs to the file just read. A term therefore needs its texts in every language by the
        // end of the file that introduces it.
        foreach (var term in terms.Names)
        {
            if (Localization.Languages.Find(language => terms.Find(term, language.Tag) is null) is { } missing)
            {
                var line = Array.IndexOf(table.Split('\n', StringSplitOptions.TrimEntries), $"[{term}]") + 1;
                throw new SourceLine(file, line).Fault($"the term '{term}' has no text for '{missing.Tag}'");
            }
        }
    }
}
