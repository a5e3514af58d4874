/*
 * Checks each sound's file name and then copies the file unchanged; the first bad name stops the
 * step.
 */
namespace Glyphora.ContentBuilder;

/// <summary>Packages the recorded sounds as they are, once their names are known to work on every system.</summary>
public sealed class SoundsStep : IContentStep
{
    private const string Folder = "content/sounds";

    public string Name => "sounds";

    public IEnumerable<string> Inputs => [Folder];

    public void Run(BuildContext context)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in context.Files(Folder, SoundFiles.Extension))
        {
            // A sound has no lines, so 1 merely completes the form of the message.
            var source = new SourceLine($"{Folder}/{file}", 1);
            // Unescaping first keeps a name that is already escaped from being escaped twice. A
            // name passes only if this round trip returns it unchanged.
            var legal = AssetFileName.EscapePath(AssetFileName.Unescape(file[..^SoundFiles.Extension.Length]))
                + SoundFiles.Extension;
            if (legal != file)
                throw source.Fault($"call the file '{legal}'");

            // The set ignores case, so "Ding" and "ding" collide here rather than on a file system
            // that treats them as one.
            if (!seen.Add(file))
                throw source.Fault("another sound's name differs from this one only in case");

            context.Copy(source.File, $"{SoundFiles.Folder}/{file}");
        }
    }
}
