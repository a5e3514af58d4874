/*
 * Packs a small set of linked assets into a bundle, opens it again and checks what comes back,
 * whether whole, damaged, prepared ahead or read as a download. Pack is the common source: a cat
 * template with a body and tail, a dog that it points to, and the mesh, material, texture and clip
 * they use. Rewrite swaps one zip entry's bytes to make damage. Unpacked and Held work as a pair,
 * the first taking weak references to the assets in memory and the second naming those that scene
 * changes have not released.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Text;

namespace Glyphora.Tests.Assets;

public class BundleTests : GameTest
{
    [GameFact]
    public void ATemplateComesBackWholeWithItsReferences()
    {
        var file = Pack();
        // Packing the same content twice must give the same bytes, so nothing that varies from one
        // call of Pack to the next may get into the file.
        Assert.Equal(file, Pack());

        var bundle = AssetBundle.LoadFromMemory(file)!;
        var cat = bundle.Load<SceneObject>("cat")!;
        var tail = cat.Transform.Find("body/tail")!.SceneObject;
        var links = bundle.Load<Pointer>("cat")!;
        var material = tail.Require<MeshRenderer>().SharedMaterial!;

        Assert.True(cat.IsTemplate);
        Assert.Equal(
            (false, "Tail", 5, new Vector3(1, 2, 3)), (tail.ActiveSelf, tail.Tag, tail.Layer, tail.Transform.LocalPosition));
        Assert.Equal(30, tail.Transform.LocalEulerAngles.Z, 0.01f);
        Assert.Same(tail.Transform, links.Target);
        // Cat and dog point at each other; the loop closes only if the dog is given the very cat
        // being unpacked, not a second one.
        Assert.Same(cat, links.Friend!.Require<Pointer>().Friend);
        Assert.Same(bundle.Load<Mesh>("quad"), tail.Require<MeshFilter>().SharedMesh);
        Assert.Equal(Mesh.Quad(new(0, 0, 2, 1)).Vertices, bundle.Load<Mesh>("quad")!.Vertices);
        Assert.Equal((new Color(1, 0, 0), 3500), (material.Color, material.RenderQueue));
        Assert.Equal(new Color32(1, 2, 3, 4), ((Texture2D)material.MainTexture!).Pixels[1]);
        // The default material is built in: the bundle links to it rather than copying it, which
        // is also why the unload below must leave it alive.
        Assert.Same(Material.Default, cat.Require<MeshRenderer>().SharedMaterial);
        Assert.Equal(30, cat.Require<ClipPlayer>().DefaultClip!.Tracks[0].Evaluate(1), 0.01f);
        Assert.Null(bundle.Load<Mesh>("cat"));

        var clone = cat.Clone();
        // References inside the hierarchy are turned to the clone's own parts.
        Assert.Same(clone.Transform.Find("body/tail"), clone.Require<Pointer>().Target);

        bundle.Unload(destroyAssets: true);
        Assert.True(bundle.IsDestroyed && material.IsDestroyed && cat.IsDestroyed && !Material.Default.IsDestroyed);
    }

    [GameFact]
    public void AResourceIsLinkedInPackagedBundlesAndCarriedInDownloads()
    {
        Resources.Register("Meshes/quad", () => Mesh.Quad(new(0, 0, 1, 1)));
        var shared = Resources.Load<Mesh>("Meshes/quad");
        var tile = Template.Create("tile").With<MeshFilter>(filter => filter.SharedMesh = shared);
        // Writes and reads back under separately chosen origins; null means that either the
        // component or only its mesh is missing.
        Mesh? Through(BundleOrigin written, BundleOrigin read) => AssetBundle
            .LoadFromMemory(new BundleWriter { Origin = written }.Add("tile", tile).ToBytes(), read)!
            .Load<MeshFilter>("tile")?.SharedMesh;

        // Origins decide the result: a packaged file names the resource and gets the program's own
        // mesh, a download carries a copy, and a packaged file read as a download gets nothing, as
        // its link is not followed.
        Assert.Same(shared, Through(BundleOrigin.Packaged, BundleOrigin.Packaged));
        Assert.NotSame(shared, Assert.IsType<Mesh>(Through(BundleOrigin.Downloaded, BundleOrigin.Downloaded)));
        Assert.Null(Through(BundleOrigin.Packaged, BundleOrigin.Downloaded));
    }

    [GameFact]
    public void ALinkedTextureKeepsTheProgramsPixels()
    {
        Resources.Register("Textures/dot", () =>
        {
            var dot = new Texture2D(2, 2);
            dot.SetPixels([Color.Red, Color.Green, Color.Blue, Color.White]);
            return dot;
        });
        var shared = Resources.Load<Texture2D>("Textures/dot")!;
        var bundle = AssetBundle.LoadFromMemory(
            new BundleWriter().Add("paint", new Material(Material.Default) { MainTexture = shared }).ToBytes())!;

        Assert.Same(shared, bundle.Load<Material>("paint")!.MainTexture);
        bundle.Unload(destroyAssets: false);
        Assert.Equal([Color.Red, Color.Green, Color.Blue, Color.White], shared.Pixels.ToArray().Select(pixel => (Color)pixel));
    }

    [GameFact]
    public void ADownloadCannotMakeTheProgramsOwnComponents()
    {
        // Pack has called BundleTypes.Allow for Pointer, and a download is refused it all the
        // same.
        var bundle = AssetBundle.LoadFromMemory(Pack(), BundleOrigin.Downloaded)!;

        Assert.Null(bundle.Load<SceneObject>("cat"));
        Assert.Contains(Logged, line => line.Text.Contains("Pointer' is not allowed"));
        Assert.NotNull(bundle.Load<Mesh>("quad"));
    }

    /// <summary>
    /// Entry 0 is the template itself, so a mesh reference to it is of the wrong kind, while 99
    /// names no entry at all; AnimationClip is an engine type but no component.
    /// </summary>
    [GameTheory]
    [InlineData("Glyphora.Tests.Assets.BundleTests+Pointer", "System.Diagnostics.Process")]
    [InlineData("Quil.Engine.MeshFilter", "Quil.Engine.AnimationClip")]
    [InlineData("\"parent\":1", "\"parent\":2")]
    [InlineData("\"SharedMesh\":\"1\"", "\"SharedMesh\":\"0\"")]
    [InlineData("\"SharedMesh\":\"1\"", "\"SharedMesh\":\"99\"")]
    [InlineData("\"pose\":[", "\"pose\":[1,")]
    public void ATamperedTemplateIsMissingEveryTime(string sound, string tampered)
    {
        var bundle = AssetBundle.LoadFromMemory(Rewrite(Pack(), "0", bytes =>
        {
            var text = Encoding.UTF8.GetString(bytes);
            // Without this, a case whose text is no longer in the file would replace nothing and
            // test a sound bundle.
            Assert.Contains(sound, text);
            return Encoding.UTF8.GetBytes(text.Replace(sound, tampered));
        }))!;

        Assert.Null(bundle.Load<SceneObject>("cat"));
        // The second load must not hand out an object left half made by the first.
        Assert.Null(bundle.Load<SceneObject>("cat"));
    }

    [GameFact]
    public void PreparingUnpacksATemplateAStepAtATimeAndLeavesLoadingNothingToDo()
    {
        var bundle = AssetBundle.LoadFromMemory(Pack())!;
        var steps = bundle.Prepare("cat").ToList();

        // The cat, the dog that it points to, the clip, the mesh, the material and its texture, each looked at alone.
        Assert.True(steps.Count >= 6, $"{steps.Count} steps");
        Assert.Empty(bundle.Prepare("cat"));
        var cat = bundle.Load<SceneObject>("cat")!;
        var tail = cat.Transform.Find("body/tail")!.SceneObject;
        Assert.Same(bundle.Load<Mesh>("quad"), tail.Require<MeshFilter>().SharedMesh);
        Assert.Equal(new Color32(1, 2, 3, 4), ((Texture2D)tail.Require<MeshRenderer>().SharedMaterial!.MainTexture!).Pixels[1]);
        Assert.Same(cat, cat.Require<Pointer>().Friend!.Require<Pointer>().Friend);
        Assert.Empty(bundle.Prepare("nothing"));
    }

    [GameFact]
    public void WhatWasPreparedAheadStaysUntilAskedForAndThenGoesOnceUnused()
    {
        var bundle = AssetBundle.LoadFromMemory(Pack())!;
        foreach (var index in new[] { 20, 21, 22 })
            Scenes.Register(index, $"scene {index}", _ => { });

        // Nobody has loaded the cat yet, so three scene changes release nothing.
        var prepared = Unpacked(bundle, prepare: true);
        Array.ForEach([20, 21, 22], LoadScene);
        Assert.Equal(["AnimationClip", "Mesh", "Texture2D"], Held(prepared));

        // Materials are kept, as a scene may change a shared one for good, and with them their textures.
        var asked = Unpacked(bundle, prepare: false);
        // The same assets have now been loaded once, so the clip and the mesh go with the scenes;
        // the last line shows that the cat can still be loaded after that.
        Array.ForEach([20, 21, 22], LoadScene);
        Assert.Equal(["Texture2D"], Held(asked));
        Assert.NotNull(bundle.Load<SceneObject>("cat"));
    }

    [GameFact]
    public void PreparingDamageSaysNothingAndLeavesItToTheLoad()
    {
        var bundle = AssetBundle.LoadFromMemory(Rewrite(Pack(), "0", _ => "[{\"name\": 5}]"u8.ToArray()))!;

        Assert.NotEmpty(bundle.Prepare("cat"));
        Assert.Empty(Logged);
        Assert.Null(bundle.Load<SceneObject>("cat"));
        Assert.Single(Logged, line => line.Type == LogType.Error);
    }

    [GameFact]
    public void PreparingDecodesOnAWorkerWhatNeedsNoEngine()
    {
        var decodedOn = new List<int>();
        // The reader has two halves: the first turns bytes into plain data away from the test's
        // thread, the second makes the mesh from it. Seven bytes give width 7, hence a rightmost
        // vertex at 7.
        AssetCodecs.RegisterReader(
            "apart",
            bytes =>
            {
                lock (decodedOn)
                    decodedOn.Add(Environment.CurrentManagedThreadId);

                return bytes.Length;
            },
            (int width) => Mesh.Quad(new(0, 0, width, 1)));
        var shape = Mesh.Quad(new(0, 0, 1, 1));
        var writer = new BundleWriter().Add("tile", Template.Create("tile").With<MeshFilter>(filter => filter.SharedMesh = shape));
        writer.Encode(shape, "apart", new byte[7]);
        var bundle = AssetBundle.LoadFromMemory(writer.ToBytes())!;

        // ToList takes every step; NotEmpty alone would stop after the first.
        Assert.NotEmpty(bundle.Prepare("tile").ToList());
        Assert.Equal(7, bundle.Load<MeshFilter>("tile")!.SharedMesh!.Vertices.Max(vertex => vertex.X));
        // One entry, and not from this thread: the load used the prepared result instead of
        // decoding again.
        Assert.Equal([-1], decodedOn.Select(thread => thread == Environment.CurrentManagedThreadId ? 0 : -1));
    }

    [GameFact]
    public void FilesThatAreCutForeignOrHugeDoNotOpen()
    {
        var file = Pack();
        // Half a zip lacks the directory at its end; the third index exports asset 3 without
        // listing any assets; the last entry unpacks to 65 MiB (68,157,440 bytes).
        byte[][] bad =
        [
            file[..(file.Length / 2)],
            "not a zip"u8.ToArray(),
            Rewrite(file, "index.json", _ => """{"Version":1,"Exports":[{"Name":"a","Asset":3}]}"""u8.ToArray()),
            Rewrite(file, "1", _ => new byte[65 << 20]),
        ];

        Assert.All(bad, each => Assert.Null(AssetBundle.LoadFromMemory(each, BundleOrigin.Downloaded)));
        Assert.Null(AssetBundle.LoadFromFile(Path.Combine(DataFolder, "absent")));
        // One error for each of the four files and one for the absent path.
        Assert.Equal(bad.Length + 1, Logged.Count(line => line.Type == LogType.Error));
    }

    [GameFact]
    public void ABundleOpenedOnAWorkerIsTheSameAndAFaultIsStillReported()
    {
        Directory.CreateDirectory(DataFolder);
        var (good, cut) = (Path.Combine(DataFolder, "good"), Path.Combine(DataFolder, "cut"));
        var file = Pack();
        File.WriteAllBytes(good, file);
        File.WriteAllBytes(cut, file[..(file.Length / 2)]);

        var bundle = AssetBundle.LoadFromFileInBackground(good).Take()!;
        Assert.Equal(["cat", "quad"], bundle.AssetNames.Order());
        Assert.Equal("good", bundle.Name);
        Assert.Equal(1, bundle.Load<SceneObject>("cat")!.Transform.Find("body/tail")!.Position.X);

        Assert.All([cut, Path.Combine(DataFolder, "absent")],
            path => Assert.Null(AssetBundle.LoadFromFileInBackground(path).Take()));
        Assert.Equal(2, Logged.Count(line => line.Type == LogType.Error));
    }

    private static byte[] Pack()
    {
        BundleTypes.Allow<Pointer>();
        var texture = new Texture2D(2, 1);
        texture.SetPixels32([default, new(1, 2, 3, 4)]);
        var quad = Mesh.Quad(new(0, 0, 2, 1));
        var fur = new Material(BuiltInShaders.Sprite) { Color = new(1, 0, 0), MainTexture = texture, RenderQueue = 3500 };
        var wag = new ClipBuilder("wag", 1, WrapMode.Loop).On("body/tail").Turn((0, 0), (1, 30)).Build();

        var cat = Template.Create("cat").With<MeshRenderer>(renderer => renderer.SharedMaterial = Material.Default)
            .With<ClipPlayer>(player => player.DefaultClip = wag);
        var tail = cat.Child("body").Child("tail").At(1, 2, 3).Turned(30).Tagged("Tail").OnLayer(5).Inactive()
            .With<MeshFilter>(filter => filter.SharedMesh = quad)
            .With<MeshRenderer>(renderer => renderer.SharedMaterial = fur);
        // The cat gets its Pointer only after the dog exists, as each refers to the other. The dog
        // is not added by name and gets into the file only through that reference.
        var dog = Template.Create("dog").With<Pointer>(pointer => pointer.Friend = cat);
        cat.With<Pointer>(pointer => (pointer.Target, pointer.Friend) = (tail.Transform, dog));
        return new BundleWriter().Add("cat", cat).Add("quad", quad).ToBytes();
    }

    private static byte[] Rewrite(byte[] file, string name, Func<byte[], byte[]> change)
    {
        // Written into an empty stream, not wrapped around the array, as a stream over an array
        // cannot grow.
        var copy = new MemoryStream();
        copy.Write(file);
        // The archive writes its changes when disposed, so the block must close before the copy is
        // read; leaveOpen keeps the stream usable afterwards.
        using (var zip = new ZipArchive(copy, ZipArchiveMode.Update, leaveOpen: true))
        {
            using var entry = zip.GetEntry(name)!.Open();
            var bytes = new byte[entry.Length];
            entry.ReadExactly(bytes);
            // Cuts the old content first, or a shorter replacement would keep its tail.
            entry.SetLength(0);
            entry.Write(change(bytes));
        }

        return copy.ToArray();
    }

    public sealed class Pointer : Component
    {
        public Transform? Target;
        public SceneObject? Friend;
    }

    protected override Host CreateHost() => base.CreateHost() with { SettlesMemory = true };

    // Apart, so that no slot of the test's own frame keeps the assets.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<EngineObject>[] Unpacked(AssetBundle bundle, bool prepare)
    {
        _ = prepare ? bundle.Prepare("cat").Count() : bundle.Load<SceneObject>("cat")!.Name.Length;
        // The "or" belongs to the pattern, so the test on InstanceId applies to all three kinds.
        // Only weak references leave the method, so the array itself keeps nothing alive.
        return [.. EngineObject.All<EngineObject>()
            .Where(asset => asset is Mesh or Texture2D or AnimationClip && asset.InstanceId > 0)
            .Select(asset => new WeakReference<EngineObject>(asset))];
    }

    /// <summary>
    /// Collected assets yield null, which OfType drops; the names are sorted so that the comparison
    /// does not hang on the order of the references.
    /// </summary>
    private static string[] Held(WeakReference<EngineObject>[] assets) =>
        [.. assets.Select(asset => asset.TryGetTarget(out var held) ? held.GetType().Name : null).OfType<string>().Order()];
}
