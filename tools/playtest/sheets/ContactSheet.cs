using Glyphora.Desktop;

namespace Glyphora.Playtest;

/// <summary>Lays objects out in a grid and saves the picture that the game's own renderer draws of them.</summary>
public sealed class ContactSheet : IDisposable
{
    private readonly OffscreenHost offscreen = new();
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("glyphora-sheet-");
    private readonly string folder;

    /// <summary>Starts a game with no scene, whose pictures go to a folder.</summary>
    public ContactSheet(string folder)
    {
        this.folder = folder;
        var host = new Host
        {
            Clock = new FixedClock(),
            Storage = new DiskStorage(dataFolder.FullName),
            Log = (_, text) => Console.Error.WriteLine(text),
        };
        GameInstance.Begin();
        Quil.ToolKit.ToolkitModule.Register();
        Content.ContentModule.Register();
        GameLoop.Start(offscreen.Attach(host, 16, 16));
    }

    public int Saved { get; private set; }

    /// <summary>The templates of a built bundle: those named, or all of them.</summary>
    public static SceneObject[] Templates(string bundleName, IReadOnlyList<string> only)
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(Host.Current.Storage.ContentFolder, bundleName))
            ?? throw new FileNotFoundException($"The bundle \"{bundleName}\" has not been built.");
        return
        [
            .. (only.Count > 0 ? only : bundle.AssetNames).Select(name =>
                bundle.Load<SceneObject>(name)
                    ?? throw new KeyNotFoundException($"There is no \"{name}\" among the {bundleName}.")),
        ];
    }

    /// <summary>Holds an object still at a share of a clip.</summary>
    public static void Pose(ClipPlayer player, AnimationClip clip, float share)
    {
        player.AddClip(clip);
        player.Play(clip.Name);
        var state = player[clip.Name]!;
        (state.Speed, state.Time, state.WrapMode) = (0, share * clip.Length, WrapMode.ClampForever);
    }

    /// <summary>Saves NAME.png, with one cell for each object, row by row. The objects are used up.</summary>
    /// <param name="cell">The size of a cell in world units; each object's origin goes to its middle.</param>
    public void Save(string name, IReadOnlyList<SceneObject> objects, int columns, Vector2 cell, float pixelsPerUnit)
    {
        columns = Math.Min(columns, objects.Count);
        var size = cell * new Vector2(columns, MathF.Ceiling((float)objects.Count / columns));
        var stage = new SceneObject("Sheet").With<Camera>(camera =>
        {
            (camera.OrthographicSize, camera.NearClip, camera.FarClip) = (size.Y / 2, -10000, 10000);
            camera.BackgroundColor = Color.Hex(0xc9edff);
        });
        foreach (var (index, item) in objects.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            item.At((column + 0.5f) * cell.X - size.X / 2, size.Y / 2 - (row + 0.5f) * cell.Y);
            item.Transform.SetParent(stage.Transform, true);
        }

        OffscreenHost.Resize((int)(size.X * pixelsPerUnit), (int)(size.Y * pixelsPerUnit));
        OffscreenHost.Tick(draw: false);
        OffscreenHost.Tick(draw: true);
        offscreen.SavePicture(Path.Combine(folder, name + ".png"));
        stage.DestroyNow();
        Saved++;
    }

    public void Dispose()
    {
        GameLoop.Stop();
        offscreen.Dispose();
        dataFolder.Delete(recursive: true);
    }
}
