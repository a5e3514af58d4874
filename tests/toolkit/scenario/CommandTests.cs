/*
 * Plays short scripts on a scene under Root and checks the time they take, the sounds, the changed
 * objects and the lines they say. In the scripts a bar separates lines and leading blanks nest a
 * line under the one before. Play gives back the seconds a script held, while Begin starts one
 * that waits for a touch. Tests of downloaded scripts compile them into a bundle and load it with
 * its origin, because the limits depend on that origin.
 */
using Quil.ToolKit.Audio;
using Quil.ToolKit.Scenario;
using Quil.ToolKit.Scenario.TextWithFields;
using Quil.ToolKit.Scenario.Utils;
using static Glyphora.Tests.TestScenery;

namespace Glyphora.Tests.Scenario;

public sealed class CommandTests : ScriptTest
{
    /// <summary>
    /// Some rows worked out: speed 4 times S=0.5 plays the one-second clip twice as fast, in 0.5 s.
    /// A missing clip holds nothing, so 0 s. The thread waits 0.3 s and fades for 0.2 s, which
    /// frees the looped sound's line at 0.5 s, long before its sync=9.
    /// </summary>
    [GameTheory]
    [InlineData("`a` anim slide", 1, true)]
    [InlineData("`a` anim slide T=0.5 L=2 P=0.5", 2, true)]
    [InlineData("animspeed 4|`a` anim slide S=0.5", 0.5f, true)]
    [InlineData("`a` anim slide T1=0.7 L=2", 0.7f, true)]
    [InlineData("`a` anim slide loop|wait 0.2|`a` anim slide stop", 0.2f, true)]
    [InlineData("`a` anim missing", 0, false)]
    [InlineData("`a` animdev slide T=0.5", 0.5f, true)]
    [InlineData("sound slide loop sync=1.5", 1.5f, true)]
    [InlineData("sound slide T=0.5 sync=1", 0.5f, true)]
    [InlineData("nested thread=t| wait 0.3| soundfade slide 0.2 -1|sound slide loop sync=9", 0.5f, true)]
    [InlineData("mastervolume 0|sound slide|timescale 2|wait 0.5", 0.5f, false)]
    public void ClipsAndSoundsHoldTheScript(string script, float seconds, bool isHeard)
    {
        // The tone has the same name as the clip, and the anim rows expect to hear it; the row
        // with a missing clip expects silence.
        Resources.Register("Sounds/slide", () => Tone("slide"));
        Root.Child("a").With<ClipPlayer>(player => player.AddClip(Slide()));
        using var heard = new AudioRecording();
        Assert.Equal(seconds, Play(script), 0.08f);
        Assert.Equal(isHeard, heard.Peak > 0.4f);
    }

    [GameFact]
    public void TheSyncClockFollowsASoundUntilItIsGone()
    {
        var source = PixelCamera().SceneObject.Child("Audio:tune").Add<AudioSource>(added => added.Clip = Tone());
        source.Time = 0.5f;
        Play("syncto sound=tune|! say [Time.time]");
        // The script's clock reads the place in the sound, set to 0.5 above, and not the game
        // time.
        Assert.Equal(["0.5"], Said);

        source.DestroyNow();
        // With the source gone the sync clock falls back to the game time instead of stopping.
        Assert.Equal(Time.Now, ScenarioPlayer.SyncTime);
    }

    [GameFact]
    public void StepsAddUpInTheParentAndAReplayIsSilent()
    {
        Resources.Register("Sounds/slide", () => Tone("slide"));
        var walker = Root.Named("REPEATING").Child("walker");
        walker.Child("body").With<ClipPlayer>(player => player.AddClip(Slide()));
        Play("`walker/body` anim0p slide L=3 T=0.1|sound slide");
        // Three passes of 100 each move the walker and not only its body. No sound may be counted,
        // because the root's name marks the run as a replay.
        Assert.Equal((300, 0), (walker.Transform.Position.X, AudioController.SoundsCount));
    }

    [GameFact]
    public void ClonesReplaceOrJoinTheirPlaceholders()
    {
        var source = Root.Child("star").With<MeshRenderer>(renderer => renderer.SharedMaterial = Material.Default);
        var first = Root.Child("first").At(10, 20).Tagged("Sky").With<ClipPlayer>(player => player.AddClip(Slide()));
        var second = Root.Child("second").At(5, 5);
        Play("`star` clone PTA| {copy} := `first`|`star` cloneB P children| `second`|`star` hide|wait 0");

        var copy = (SceneObject)ScenarioPlayer.GetObjVar("{copy}")!;
        // The copy keeps the name of its source but takes parent, tag and place from the
        // placeholder "first", which is destroyed.
        Assert.Equal(("root/star", "Sky", new Vector3(10, 20, 0)), (copy.Transform.Path, copy.Tag, copy.Transform.Position));
        Assert.True(first.IsDestroyed && copy.Require<ClipPlayer>()["slide"] is not null && copy.Require<Renderer>().Enabled);
        // The second copy goes under its placeholder and takes its name. It is off like the hidden
        // star, whereas the first copy, checked above, stays visible.
        Assert.False(second.Descendant("second").Require<Renderer>().Enabled || source.Require<Renderer>().Enabled);
    }

    [GameFact]
    public void GroupsStandForTheirFilteredChildren()
    {
        var group = Root.Child("group").With<SceneObjectGroup>();
        SceneObject a1 = group.Child("a1"), a2 = group.Child("a2"), b = group.Child("b"), shelf = Root.Child("shelf");
        // The filter narrows the group to a1 and a2, so only they get a collider and move to the
        // shelf. Disabling Collider also reaches the BoxCollider derived from it, and the unknown
        // name Nonsense does not stop the line. The inverse filter then leaves b to be switched
        // off.
        Play("`group` filter name=^a regex=1|`group` components_add BoxCollider Nonsense|`group` components_disable Collider"
            + "|`shelf` parent| `group`|`group` filter inverse=1|`group` setactive 0|`shelf/a1` getparent up 0");

        Assert.Equal([a1.Transform, a2.Transform], shelf.Transform.Children);
        Assert.False(a2.Require<BoxCollider>().Enabled || b.ActiveSelf || b.Get<BoxCollider>() is not null);
    }

    [GameFact]
    public void ADownloadedScriptAddsNoComponents()
    {
        ScenarioModule.Register();
        var writer = new BundleWriter();
        writer.Add("s", ScriptCompiler.Compile("s", "`.` components_add BoxCollider Camera"));
        // The origin is given when the bundle is loaded, and the script keeps it; this alone makes
        // the command forbidden, not its text.
        var script = AssetBundle.LoadFromMemory(writer.ToBytes(), BundleOrigin.Downloaded)!.Load<TextWithFieldsScriptable>("s");
        Root.Add<ScenarioPlayer>(player => player.SourceCode = script).TryStart();
        Assert.True(Root.Get<BoxCollider>() is null && Root.Get<Camera>() is null);
    }

    /// <summary>
    /// A downloaded script that looped over more threads than it may open said "Command not found" of each line on every pass,
    /// some 75,000 lines a second, until the log held nothing else.
    /// </summary>
    [GameTheory]
    [InlineData("threads", "Command refused, a downloaded script runs at most 16 threads at once: ")]
    [InlineData(" components_add BoxCollider", "Command refused, a downloaded script may not use 'components_add': ")]
    [InlineData(" no_such_command", "Command not found: ")]
    public void ADownloadedScriptSaysOnceWhatItMayNotDo(string body, string said)
    {
        ScenarioModule.Register();
        // Each of the 40 threads waits 100 seconds, so none ends during the 30 steps. With 16
        // allowed, at least 24 are refused in each pass of the endless loop.
        var lines = body == "threads" ? Enumerable.Range(0, 40).Select(n => $" nested thread=t{n}\n  wait 100") : [body];
        var writer = new BundleWriter();
        writer.Add("s", ScriptCompiler.Compile("s", "nested -1\n" + string.Join('\n', lines)));
        var script = AssetBundle.LoadFromMemory(writer.ToBytes(), BundleOrigin.Downloaded)!.Load<TextWithFieldsScriptable>("s");
        var player = Root.Add<ScenarioPlayer>(player => player.SourceCode = script);
        player.TryStart();
        Step(30);

        // The loop meets the same refusal again and again, yet only one error may be logged.
        Assert.Contains(said, Assert.Single(Errors), StringComparison.Ordinal);
        Assert.InRange(player.Threads.Count, 1, 16);
        // A refused line is skipped and does not end the script, so the player must still be
        // running.
        Assert.True(player.IsPlaying());
    }

    /// <summary>
    /// A bundle of some kilobytes swelled into gigabytes at every visit: its script had millions of short lines, or one line
    /// of megabytes, which a script splits into words as it runs it, or a thousand lines of as many words as a line may hold.
    /// </summary>
    [GameTheory]
    [InlineData(300_000, 1, 1, "It would unpack into more than 262144 values.")]
    [InlineData(1, 40_000, 1, "It holds a text longer than 65536 bytes.")]
    [InlineData(1_100, 1_000, 1, "Its texts hold more than 1048576 words in all.")]
    [InlineData(100, 1, 60_000, "Its texts hold more than 4194304 bytes in all.")]
    public void ADownloadedBundleThatWouldSwellDoesNotOpen(int lines, int words, int wordLength, string reason)
    {
        ScenarioModule.Register();
        // Each row breaks one limit and keeps within the others. 300,000 short lines are too many
        // values. 40,000 words of two bytes make one text of 80,004 bytes. 1,100 lines of 1,001
        // words make 1,101,100 words, but only about 2.2 million bytes. 100 lines of 60,005 bytes
        // make about 6 million bytes, each line still under 65,536.
        var line = "wait" + string.Concat(Enumerable.Repeat(" " + new string('0', wordLength), words));
        var writer = new BundleWriter();
        writer.Add("s", ScriptCompiler.Compile("s", string.Join('\n', Enumerable.Repeat(line, lines))));
        var file = writer.ToBytes();

        Assert.Null(AssetBundle.LoadFromMemory(file, BundleOrigin.Downloaded));
        Assert.EndsWith(reason, Assert.Single(Errors));
        // The very same bytes must open as a packaged bundle, so the limits hold for downloads
        // alone.
        Assert.NotNull(AssetBundle.LoadFromMemory(file, BundleOrigin.Packaged)?.Load<TextWithFieldsScriptable>("s"));
    }

    [GameFact]
    public void EventsCarryTextsAndTheLinesObject()
    {
        Messenger.Subscribe<string, string, EngineObject?>("hit", (a, b, target) => Said.Add(a + b + target?.Name));
        // The double mark also passes the object of the line, here the root, as the third value.
        // An event with no subscriber, such as "unknown", goes by without stopping the script.
        Play("getscenario me|{me} !! hit x y|! unknown 1");
        Assert.Equal(["xyroot"], Said);
    }

    /// <summary>
    /// The sprite covers X 150 to 250. Its texture is clear on the left and opaque on the right,
    /// and the turn by 90 degrees brings the right half to the top. So Y 25 hits with the alpha
    /// limit, Y -25 does not, and a tap at 0, 0 misses the sprite altogether.
    /// </summary>
    [GameTheory]
    [InlineData(205, 25, "", "1")]
    [InlineData(205, 25, "alpha=0.5", "1")]
    [InlineData(205, -25, "alpha=0.5", "0")]
    [InlineData(0, 0, "", "0")]
    public void TouchSeesOnlyOpaquePartsOfMovedObjects(float x, float y, string arguments, string expected)
    {
        var camera = PixelCamera();
        var texture = new Texture2D(2, 1) { FilterMode = FilterMode.Point };
        texture.SetPixels32([new(0, 0, 0, 0), new(0, 0, 0, 255)]);
        Root.Child("empty");
        Root.Child("sprite").At(200, 0).Turned(90)
            .With<MeshFilter>(filter => filter.SharedMesh = Mesh.Quad(new(-50, -50, 100, 100)))
            .With<MeshRenderer>(renderer => renderer.SharedMaterial = new(BuiltInShaders.Sprite) { MainTexture = texture })
            .With<MeshCollider>();
        // The endless loop keeps asking for a touch until the tap sets any. "empty" has no
        // collider, and its line must not disturb the answer for the sprite.
        Begin($"nested -1| touch var=any|  `sprite` var=hit {arguments}|  `empty` var=hit| if [any]|  ! say [hit] >");
        Hand.Tap(camera.WorldToScreen(new(x, y, 0)));
        Assert.Equal([expected], Said);
    }
}
