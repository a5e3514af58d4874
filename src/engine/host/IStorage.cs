using System.Text;

namespace Quil.Engine;

/// <summary>
/// The host's files. Paths are whole ones that begin with one of the two folders. Every failure, refused access included,
/// is an <see cref="IOException"/>. Any thread may call.
/// </summary>
public interface IStorage
{
    /// <summary>Where all that outlives the run is kept.</summary>
    string DataFolder { get; }

    /// <summary>Where the packaged, read-only content lies.</summary>
    string ContentFolder { get; }

    /// <summary>A path as the platform writes it, for a person to read.</summary>
    string Shown(string path) => path;

    bool FileExists(string path);

    bool FolderExists(string path);

    long SizeOf(string path);

    DateTime LastWriteUtc(string path);

    /// <summary>Whole paths in ordinal order; none when the folder is missing.</summary>
    IReadOnlyList<string> ListFiles(string folder, bool recursive = false);

    /// <inheritdoc cref="ListFiles"/>
    IReadOnlyList<string> ListFolders(string folder);

    Stream OpenRead(string path);

    /// <summary>Makes the folder if need be. However it is interrupted, the old file or the new one is left whole.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Replaces the target file, if there is one, in a single step. A folder moves only to a free name.</summary>
    void Move(string from, string to);

    void CreateFolder(string path);

    /// <summary>A missing file is not a failure.</summary>
    void Delete(string path);

    /// <summary>Deletes all it holds too. A missing folder is not a failure.</summary>
    void DeleteFolder(string path);
}

/// <summary>Whole-file reading and writing.</summary>
public static class StorageExtensions
{
    extension(IStorage storage)
    {
        public byte[] ReadBytes(string path)
        {
            using var stream = storage.OpenRead(path);
            if (stream.Length > Array.MaxLength)
                throw new IOException($"'{path}' is too large to read.");

            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }

        public string ReadText(string path)
        {
            using var reader = new StreamReader(storage.OpenRead(path), Encoding.UTF8);
            return reader.ReadToEnd();
        }

        /// <summary>Refuses a file of more bytes than given, whatever size it says: a device may say 0 and never end.</summary>
        public string ReadText(string path, int largest)
        {
            using var stream = storage.OpenRead(path);
            var bytes = new MemoryStream();
            var chunk = new byte[Math.Min(largest + 1, 64 << 10)];
            while (stream.Read(chunk) is > 0 and var count)
            {
                if (bytes.Length + count > largest)
                    throw new IOException($"'{path}' is larger than {largest >> 10} KB.");

                bytes.Write(chunk, 0, count);
            }

            bytes.Position = 0;
            using var reader = new StreamReader(bytes, Encoding.UTF8);
            return reader.ReadToEnd();
        }

        public void WriteText(string path, string text) => storage.Write(path, Encoding.UTF8.GetBytes(text));
    }
}
