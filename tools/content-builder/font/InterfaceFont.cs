/*
 * Reads the font package as data: finds its resource archive through the assembly's metadata,
 * walks the archive's index to the font's path, and builds a typeface from the bytes found there.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Glyphora.ContentBuilder;

/// <summary>Takes the Inter typeface out of the package that carries it, without loading that package's code.</summary>
public static class InterfaceFont
{
    private const string FileName = "/Assets/Inter-Medium.ttf";

    public static SKTypeface Load()
    {
        using var package = new PEReader(Assembly.GetExecutingAssembly().GetManifestResourceStream("FontPackage")!);
        var metadata = package.GetMetadataReader();
        var resource = metadata.ManifestResources.Select(metadata.GetManifestResource)
            .Single(each => metadata.GetString(each.Name) == "!AvaloniaResources");
        var section = package.GetSectionData(package.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress);
        // The resource's offset counts from the start of the resources directory, and its content
        // follows a four-byte length, which is skipped.
        var archive = section.GetContent().AsSpan()[((int)resource.Offset + sizeof(int))..].ToArray();

        using var index = new BinaryReader(new MemoryStream(archive));
        // The reads must stay in this order: index length, a number that is dropped, then the
        // entry count. Entry offsets count from the end of the index, hence its length plus the
        // four bytes that hold it.
        var (dataStart, _, count) = (sizeof(int) + index.ReadInt32(), index.ReadInt32(), index.ReadInt32());
        for (var i = 0; i < count; i++)
        {
            var (path, offset, size) = (index.ReadString(), index.ReadInt32(), index.ReadInt32());
            if (path == FileName)
                return SKTypeface.FromData(SKData.CreateCopy(archive.AsSpan(dataStart + offset, size)));
        }
        throw new InvalidDataException($"The font package does not hold {FileName}.");
    }
}
