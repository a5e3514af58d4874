using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

/// <summary>
/// The data folder holds the year of birth, the paintings and an install identifier. Made with the system's default rights,
/// anyone on the computer could read them.
/// </summary>
public sealed class DataFolderRightsTests : GameTest
{
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string root = Directory.CreateTempSubdirectory("glyphora-rights-").FullName;

    protected override bool StartsByItself => false;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [GameFact]
    public void AFolderThatTheGameOrItsLogMakesIsItsUsersAloneAndOneThatIsThereKeepsItsRights()
    {
        if (OperatingSystem.IsWindows())
            return;

        var made = Path.Combine(root, "share", "Glyphora");
        DesktopHost.Create(new() { DataFolder = made });
        Assert.Equal(Private, File.GetUnixFileMode(made));

        // The folders above it are not the game's, and get the rights that the system gives.
        var plain = Directory.CreateDirectory(Path.Combine(root, "plain")).UnixFileMode;
        Assert.Equal(plain, File.GetUnixFileMode(Path.GetDirectoryName(made)!));

        // A start that fails before the folder is open makes it for the log.
        var logged = Path.Combine(root, "logged", "Glyphora");
        using (var log = new ProgramLog(inFile: true) { DataFolder = logged, HasConsole = false })
            log.Write("The data folder cannot be written to.");
        Assert.Equal(Private, File.GetUnixFileMode(logged));

        var shared = Private | UnixFileMode.GroupRead | UnixFileMode.GroupExecute;
        var given = Directory.CreateDirectory(Path.Combine(root, "given"), shared);
        DesktopHost.Create(new() { DataFolder = given.FullName });
        Assert.Equal(shared, File.GetUnixFileMode(given.FullName));
    }
}
