/*
 * Checks how Resources finds assets by path and type, how terms are translated, and when loaded
 * assets are let go. CreateHost points the game's storage at the content folder inside the test's
 * data folder, and the tests put their bundles and sounds into that same folder before they load
 * from it. Mount packs texts into a bundle, while Asked hands out only a weak reference, so that a
 * test can see whether the engine itself still holds an asset.
 */
using System.Runtime.CompilerServices;
using Glyphora.Desktop;

namespace Glyphora.Tests.Assets;

public class ResourcesTests : GameTest
{
    private string Content => Path.Combine(DataFolder, "content");

    /// <summary>
    /// An escaped character becomes = and the two hex digits of each of its UTF-8 bytes, so Ё gives
    /// =D0=81, while the slash stays as it is. Con is a reserved device name on Windows, and
    /// escaping its first letter, 43 in hex, makes it an ordinary name.
    /// </summary>
    [Theory]
    [InlineData("Words/en/AKULA", "Words/en/AKULA")]
    [InlineData("fr/L'A^~..", "fr/L=27A=5E=7E=2E=2E")]
    [InlineData("es/Con", "es/=43on")]
    [InlineData("../Ё 5%=", "=2E=2E/=D0=81=205=25=3D")]
    public void FileNamesAreLegalAndReversible(string path, string escaped)
    {
        Assert.Equal(escaped, AssetFileName.EscapePath(path));
        Assert.Equal(path, AssetFileName.Unescape(escaped));
    }

    [GameFact]
    public void PathsAreLookedUpExactlyByTypeAndCodeWins()
    {
        // UI/note is both packed here and registered in code below, so the two compete for one
        // path. UIX/far shares its first letters with the folder UI/ but lies outside it.
        Mount("art", ("UI/note", "packed"), ("UI/deep/other", "other"), ("UIX/far", "far"));
        var made = 0;
        Resources.Register("UI/note", () => new TextAsset($"coded {++made}"));
        Resources.Register("UI/note", () => Template.Create("note").With<MeshFilter>());

        Assert.Equal(0, made);
        // The packed note is hidden by the coded one, and the count of 1 shows that the factory
        // ran on this first load and not at registration.
        Assert.Equal(["other", "coded 1"], Resources.LoadAll<TextAsset>("UI/").Select(text => text.Text));
        Assert.Same(Resources.Load<TextAsset>("UI/note"), Resources.Load<TextAsset>(@"UI\note"));
        // The template shares its path with the text, and the type asked for picks between them.
        // Asking for a component gives the one on the same loaded object.
        Assert.Same(Resources.Load<SceneObject>("UI/note"), Resources.Load<MeshFilter>("UI/note")!.SceneObject);
        Assert.Null(Resources.Load<Mesh>("UI/note"));
        Assert.All(
            ["ui/note", "UI//note", "UI/deep/../note", "", null], (string? path) => Assert.Null(Resources.Load<TextAsset>(path)));
    }

    [GameFact]
    public void SoundsAreFoundUnderTheirUnescapedNames()
    {
        var ogg = Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content/sounds"), "*.ogg").First();
        // This has the right extension but no sound in it, and loading it must give null instead
        // of throwing.
        SavedFiles.Write(Content, "sounds/fr/broken.ogg", "noise");
        File.Copy(ogg, Path.Combine(Content, "sounds/fr/L=27A=2E.ogg"));
        File.Copy(ogg, Path.Combine(Content, "sounds/Click.ogg"));

        // The file name L=27A=2E stands for L'A. and the asset carries the unescaped name.
        Assert.Equal("L'A.", Resources.Load<AudioClip>("Sounds/fr/L'A.")!.Name);
        Assert.True(Resources.Load<AudioClip>("UI/Sounds/Click")!.Length > 0);
        Assert.Null(Resources.Load<AudioClip>("Sounds/fr/l'a."));
        Assert.Null(Resources.Load<AudioClip>("Sounds/fr/broken"));
    }

    [GameFact]
    public void TermsFollowTheLanguageAndFallBackToEnglish()
    {
        // A value starts after the first colon, so "um: 1" keeps its own. The backslash and n in
        // the file become a line break, and the carriage return at the line's end is dropped.
        Mount("terms", ("Terms/gate", "# digits\n[one]\nen: one\npt: um: 1\\nsó\r\n"), ("Terms/menu", "[play]\nen: Play"));
        Localization.Current = Localization.FindLanguage("pt-BR")!;

        // The language found for pt-BR reads the pt entries. The key play has none, so its English
        // text is used, and a key in no table comes back as itself.
        Assert.Equal(["um: 1\nsó", "Play", "absent"], new[] { "one", "play", "absent" }.Select(Localization.Translate));
        Assert.Null(Localization.FindLanguage("pt-BR", exactMatch: true));
        // The third line gives en a second time for the same key, and the message must name that
        // line.
        Assert.StartsWith("Line 3", Assert.Throws<FormatException>(() => new TermTable().Read("[a]\nen: x\nen: y")).Message);
    }

    [GameFact]
    public void WhatNeitherOfTheLastTwoScenesAskedForIsLetGoOnceNothingRefersToIt()
    {
        Mount("art", ("Art/kept", "kept"), ("Art/dropped", "dropped"), ("Art/recent", "recent"));
        var paint = new BundleWriter().Add("Art/paint", new Material(Material.Default) { Color = Color.Red }).ToBytes();
        Host.Current.Storage.Write(Path.Combine(Content, "resources", "paint"), paint);
        foreach (var index in new[] { 10, 11, 12 })
            Scenes.Register(index, $"scene {index}", _ => { });

        var kept = Resources.Load<TextAsset>("Art/kept");
        // The material is asked for as early as the dropped text, yet the end of the test expects
        // it to be still held, so the two kinds must not be treated alike.
        var (dropped, material) = (Asked<TextAsset>("Art/dropped"), Asked<Material>("Art/paint"));
        LoadScene(10);
        var recent = Asked<TextAsset>("Art/recent");
        LoadScene(11);
        // By this load the dropped text was last asked for before scene 10, but the recent one
        // while scene 10 was up, which is still late enough to keep it.
        LoadScene(12);

        Assert.False(dropped.TryGetTarget(out _), "An asset that nothing refers to is still held.");
        Assert.Equal("dropped", Resources.Load<TextAsset>("Art/dropped")!.Text);
        Assert.Same(kept, Resources.Load<TextAsset>("Art/kept"));
        Assert.True(recent.TryGetTarget(out var stillThere) && stillThere == Resources.Load<TextAsset>("Art/recent"));
        Assert.True(material.TryGetTarget(out var shared) && shared == Resources.Load<Material>("Art/paint"));
        Assert.Equal("Art/kept", Resources.PathOf(kept!));
    }

    protected override Host CreateHost() =>
        base.CreateHost() with { Storage = new DiskStorage(DataFolder, Content), SettlesMemory = true };

    // Apart, so that no slot of the test's own frame keeps the asset.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<T> Asked<T>(string path) where T : EngineObject => new(Resources.Load<T>(path)!);

    /// <summary>
    /// Assets are found by the paths inside the bundle; the file name only has to differ between
    /// bundles of one test.
    /// </summary>
    private void Mount(string file, params (string Path, string Text)[] texts)
    {
        var bundle = new BundleWriter();
        foreach (var (path, text) in texts)
            bundle.Add(path, new TextAsset(text));

        Host.Current.Storage.Write(Path.Combine(Content, "resources", file), bundle.ToBytes());
    }
}
