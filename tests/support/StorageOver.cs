/*
 * Hands each call straight to the inner storage and returns its answer, so a derived test class
 * overrides only the call that it wants to fail, count or alter. The members marked virtual can be
 * changed that way; the rest, such as the existence checks and the listings, keep telling what the
 * inner storage holds.
 */
namespace Glyphora.Tests;

/// <summary>A storage that does what another does, for a test to change one thing of it.</summary>
public class StorageOver(IStorage inner) : IStorage
{
    public string DataFolder => inner.DataFolder;

    public string ContentFolder => inner.ContentFolder;

    public virtual string Shown(string path) => inner.Shown(path);

    public virtual Stream OpenRead(string path) => inner.OpenRead(path);

    public bool FileExists(string path) => inner.FileExists(path);

    public bool FolderExists(string path) => inner.FolderExists(path);

    public long SizeOf(string path) => inner.SizeOf(path);

    public DateTime LastWriteUtc(string path) => inner.LastWriteUtc(path);

    public IReadOnlyList<string> ListFiles(string folder, bool recursive = false) => inner.ListFiles(folder, recursive);

    public IReadOnlyList<string> ListFolders(string folder) => inner.ListFolders(folder);

    /// <summary>
    /// An override that throws before calling the base leaves the inner storage untouched. Calls
    /// that the inner storage makes on itself do not come back through the overrides here.
    /// </summary>
    public virtual void Write(string path, ReadOnlySpan<byte> bytes) => inner.Write(path, bytes);

    public virtual void Move(string from, string to) => inner.Move(from, to);

    public void CreateFolder(string path) => inner.CreateFolder(path);

    public virtual void Delete(string path) => inner.Delete(path);

    public virtual void DeleteFolder(string path) => inner.DeleteFolder(path);
}
