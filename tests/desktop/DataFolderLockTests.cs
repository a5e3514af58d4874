using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("glyphora-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFolderInUseIsRefusedUntilItsHolderLetsGoAndALeftoverFileHoldsNothing()
    {
        // A run that crashed leaves the file, but not the lock.
        File.WriteAllText(Path.Combine(folder, DataFolderLock.FileName), "");
        using (DataFolderLock.Take(folder))
        {
            var refused = Assert.Throws<StartupException>(() => DataFolderLock.Take(folder));
            Assert.Contains($"already open on the data folder '{folder}'", refused.Message);
        }

        DataFolderLock.Take(folder).Dispose();
    }
}
