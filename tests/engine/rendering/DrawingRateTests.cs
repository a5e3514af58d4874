using System.Runtime.CompilerServices;

namespace Glyphora.Tests.Rendering;

public sealed class DrawingRateTests : RenderTest
{
    [GameFact]
    public void AtRestAStillScreenIsDrawnSeldomAndEvenlyAndInputBringsBackEveryFrameAtOnce()
    {
        AddCamera(Color.Black);
        AddSquare(default, 40, Color.Red);
        Desktop.OffscreenHost.Tick(draw: true);
        var picture = Offscreen.ReadPicture();

        // Fewer pictures than a mover gets at rest, one in two, evenly spaced, and none of them changes a pixel.
        var resting = DrawnFrames(30, inputAt: -1, changesNothing: true);
        Assert.InRange(resting.Count, 2, 14);
        Assert.Single(resting.Zip(resting.Skip(1), (first, second) => second - first).Distinct());
        Assert.Equal(picture, Offscreen.ReadPicture());
        Assert.Equal(30, CountDrawn(30, inputAt: 0));

        // A second after the input the rate falls again, to what it was.
        Assert.Equal(30, CountDrawn(30, inputAt: -1));
        Assert.InRange(CountDrawn(60, inputAt: -1), resting.Count, 30);
        Assert.Equal(resting.Count, CountDrawn(30, inputAt: -1));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtRestAQuickMotionIsDrawnEveryOtherFrameWhetherOrNotOnlyChangesAreDrawn(bool onlyChanges)
    {
        Graphics.DrawsOnlyChanges = onlyChanges;
        AddCamera(Color.Black);
        var hop = AddSquare(default, 20, Color.Red);
        var drawn = new List<int>();
        for (var i = 0; i < 150; i++)
        {
            hop.Transform.Position = new(0, 40 * MathF.Sin(i * 0.2f), 0);
            var draws = DrawingRate.ShouldDraw(hasInput: i == 0);
            Desktop.OffscreenHost.Tick(draws);
            if (draws && i >= 90)
                drawn.Add(i);
        }

        // Evenly spaced: every other frame, never two in a row and never a gap of more.
        Assert.InRange(drawn.Count, 29, 30);
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.Equal(2, pair.Second - pair.First));
    }

    [GameFact]
    public void AtRestAnIdleLoopIsPosedForDrawnFramesOnlyAndAsIfItHadMovedEveryFrame()
    {
        AddCamera(Color.Black);
        AddSquare(default, 40, Color.Red);
        ClipPlayer Swaying(ClipBuilder clip)
        {
            var player = new SceneObject("Player").Add<ClipPlayer>(p => p.Clips = [clip.OffsetX((0, 0), (1, 60, Ease.Linear)).Build()]);
            player.Play(player.Clips[0].Name);
            return player;
        }

        // The same sway twice, once with an event, which must be raised on its frame and so moves every frame.
        var idle = Swaying(new ClipBuilder("sway", 1, WrapMode.Loop));
        var heard = Swaying(new ClipBuilder("heard", 1, WrapMode.Loop).Event(0.5f, "Nothing"));
        var (drawn, leftOut, lastIdle, lastHeard) = (0, 0, 0f, 0f);
        for (var i = 0; i < 30; i++)
        {
            var draws = DrawingRate.ShouldDraw(hasInput: false);
            Desktop.OffscreenHost.Tick(draws);
            var (x, y) = (idle.Transform.LocalPosition.X, heard.Transform.LocalPosition.X);
            Assert.True(draws ? Math.Abs(x - y) < 0.01f : x == lastIdle && y != lastHeard, $"frame {i}: {x} beside {y}");
            (drawn, leftOut, lastIdle, lastHeard) = (drawn + (draws ? 1 : 0), leftOut + (draws ? 0 : 1), x, y);
        }

        Assert.True(drawn > 0 && leftOut > 0, $"{drawn} frames drawn and {leftOut} left out");

        // Once it plays a clip that raises an event too, it moves on every frame.
        idle.AddClip(new ClipBuilder("beat", 1, WrapMode.Loop).OffsetX((0, 0), (1, 60, Ease.Linear)).Event(0.5f, "Nothing").Build());
        idle.Play("beat");
        for (var i = 0; i < 6; i++)
        {
            Desktop.OffscreenHost.Tick(DrawingRate.ShouldDraw(hasInput: false));
            Assert.NotEqual(lastIdle, lastIdle = idle.Transform.LocalPosition.X);
        }
    }

    [GameFact]
    public void AtRestParticlesMoveAndAreThrownForDrawnFramesOnlyAndAsIfTheyHadMovedEveryFrame()
    {
        AddCamera(Color.Black);
        ParticleSystem Sparks(int burst, float rate) => new SceneObject("Sparks").Add<ParticleSystem>(system =>
        {
            (system.Shape, system.Burst, system.Rate, system.Duration) = (ParticleShape.Circle, burst, rate, 100);
            (system.Speed, system.Direction, system.Drag, system.Spin) = (new(100, 100), default, 0, default);
            (system.Size, system.Lifetime) = (new(4, 4), new(100, 100));
        });

        // One spark that flies right at an even speed, the middle of its box where it is, and a stream of them.
        var (one, stream) = (Sparks(1, 0), Sparks(0, 20));
        one.Play();
        stream.Play();
        var (drawn, leftOut, seconds, shown, last) = (0, 0, 0f, 0f, (X: float.NaN, Count: -1));
        for (var i = 0; i < 30; i++)
        {
            var draws = DrawingRate.ShouldDraw(hasInput: false);
            Desktop.OffscreenHost.Tick(draws);
            seconds += Time.Delta;
            shown = draws ? seconds : shown;
            var now = (X: one.Bounds.Center.X, Count: stream.ParticleCount);
            Assert.True(
                draws ? Math.Abs(now.X - (100 * shown)) < 0.01f && now.Count == (int)((20 * shown) + 0.001f) : now == last,
                $"frame {i}, drawn {draws}: {now}");
            (drawn, leftOut, last) = (drawn + (draws ? 1 : 0), leftOut + (draws ? 0 : 1), now);
        }

        // What moves quickly is drawn every other frame.
        Assert.Equal((15, 15), (drawn, leftOut));

        // Started or stopped on a drawn frame after one left out, a round counts from then on: a new spark is not moved by
        // the frame before it, and what was due in that frame is still thrown.
        var late = Sparks(1, 0);
        for (var wasDrawn = true; ; seconds += Time.Delta)
        {
            var draws = DrawingRate.ShouldDraw(hasInput: false);
            var (starts, before) = (draws && !wasDrawn, seconds);
            if (starts)
            {
                late.Play();
                stream.Stop();
            }

            Desktop.OffscreenHost.Tick(wasDrawn = draws);
            if (!starts)
                continue;

            Assert.True(Math.Abs(late.Bounds.Center.X - (100 * Time.Delta)) < 0.01f, $"the late spark is at {late.Bounds.Center.X}");
            Assert.Equal((int)((20 * before) + 0.001f), stream.ParticleCount);
            break;
        }
    }

    [GameFact]
    public void AMomentWatchedBringsBackEveryFrameAtOnceAndForItsTimeOnly()
    {
        AddCamera(Color.Black);
        AddSquare(default, 40, Color.Red);
        var resting = CountDrawn(30, inputAt: -1);
        Assert.InRange(resting, 2, 14);
        DrawingRate.Watch(0.25f);
        Assert.Equal(15, CountDrawn(15, inputAt: -1));
        Assert.InRange(CountDrawn(30, inputAt: -1), resting - 1, resting + 1);

        // A sound that the game makes in a moment watched is such a moment too, for its length; one that loops, such as
        // music, is not, nor one that a screen at rest makes by itself, such as a hint that comes back.
        var sound = new SceneObject("Sound").Add<AudioSource>(source => source.Clip = AudioClip.FromSamples("cheer", new float[22050], 44100));
        sound.Play();
        Assert.InRange(CountDrawn(30, inputAt: -1), resting - 1, resting + 1);
        DrawingRate.Watch(0.1f);
        Desktop.OffscreenHost.Tick(DrawingRate.ShouldDraw(hasInput: false));
        sound.Play();
        Assert.Equal(29, CountDrawn(29, inputAt: -1));
        Assert.InRange(CountDrawn(30, inputAt: -1), resting - 1, resting + 1);

        // A loop started in a moment watched adds none of its length to it: once the moment's tenth of a second is over,
        // the screen is drawn as seldom as at rest.
        sound.Loop = true;
        DrawingRate.Watch(0.1f);
        Desktop.OffscreenHost.Tick(DrawingRate.ShouldDraw(hasInput: false));
        sound.Play();
        CountDrawn(6, inputAt: -1);
        Assert.InRange(CountDrawn(30, inputAt: -1), resting - 1, resting + 1);
    }

    [GameFact]
    public void AtRestASlowMotionIsDrawnAgainOnlyOnceItHasMovedFarEnoughAndEndsWhereItTrulyIs()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var slow = AddSquare(new(-100, 0, 0), 20, Color.Red);
        var fast = AddSquare(new(100, 0, 0), 20, Color.Green);
        int CountRedrawn(int frames, int inputAt, float step)
        {
            var redrawn = 0;
            for (var i = 0; i < frames; i++)
            {
                slow.Transform.Position += new Vector3(step, 0, 0);
                fast.Transform.Position += new Vector3(0, i % 2 == 0 ? 3 : -3, 0);
                Desktop.OffscreenHost.Tick(DrawingRate.ShouldDraw(hasInput: i == inputAt));
                var at = Camera.Main!.WorldToScreen(slow.Transform.Position);
                var around = new RectInt((int)at.X - 20, (int)at.Y - 20, 40, 40);
                redrawn += Graphics.ChangedAreas.Any(area => area.Overlaps(around)) ? 1 : 0;
            }

            return redrawn;
        }

        // The quick square keeps every other frame drawn; the slow one, at a fifth of a pixel a frame, changes one frame in four or
        // five, so that it never steps more than a pixel.
        CountRedrawn(90, inputAt: 0, step: 0.2f);
        Assert.InRange(CountRedrawn(30, inputAt: -1, step: 0.2f), 6, 8);
        Assert.Equal(30, CountRedrawn(30, inputAt: 0, step: 0.2f));

        // A new colour shows in the next picture, even where the place is held.
        CountRedrawn(70, inputAt: -1, step: 0.2f);
        CountRedrawn(1, inputAt: -1, step: 0.2f);
        slow.Material.Color = Color.Blue;
        Assert.Equal(1, CountRedrawn(2, inputAt: -1, step: 0.1f));

        // Stopped short of a step, it is drawn where it is within a quarter of a second, and then not again.
        Assert.Equal(1, CountRedrawn(20, inputAt: -1, step: 0));
        Assert.Equal(0, CountRedrawn(20, inputAt: -1, step: 0));
        AssertKeptPictureIsWhole();
    }

    [GameFact]
    public void AtRestTheDrawsOfOneObjectAreHeldTogether()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var (red, green) = (new Color(1, 0, 0, 1), new Color(0, 1, 0, 1));

        // A square drawn twice, red and then green in the same place: by a pass that moves its vertices, and so is never
        // held, and by one that keeps them.
        var twice = AddSquare(new(-80, 0, 0), 30, Color.White);
        twice.Material.Shader = new Shader(
            new ShaderPass(ShaderPass.Of("vec4(1.0, 0.0, 0.0, 1.0)").Source)
            {
                VertexSource = "vec3 displace() { return vec3(0.0, 0.0, 0.0); }",
                Displacement = (_, _) => Vector3.Zero,
            },
            ShaderPass.Of("vec4(0.0, 1.0, 0.0, 1.0)"))
        { Properties = [ShaderProperty.Tint] };

        // The same in two parts of one mesh, the green one reaching out to a point far away, so that as it turns, the
        // green part steps a pixel several frames before the red one does.
        var mesh = new Mesh
        {
            Vertices = [new(-15, -15, 0), new(15, -15, 0), new(15, 15, 0), new(-15, 15, 0),
                new(-15, -15, 0), new(15, -15, 0), new(15, 15, 0), new(-15, 15, 0), new(150, 0, 0)],
            SubMeshCount = 2,
        };
        mesh.SetTriangles([0, 1, 2, 0, 2, 3], 0);
        mesh.SetTriangles([4, 5, 6, 4, 6, 7, 8, 8, 8], 1);
        var parts = AddSquare(new(60, 0, 0), 1, Color.White);
        parts.Require<MeshFilter>().SharedMesh = mesh;
        parts.SharedMaterials =
            [new Material(BuiltInShaders.VertexColor) { Color = red }, new Material(BuiltInShaders.VertexColor) { Color = green }];

        // Wherever one draw of an object is held and another is not, the red shows beside the green.
        var frames = 0;
        var (twiceParted, partsParted) = (0, 0);
        for (var i = 0; i < 130; i++)
        {
            twice.Transform.Position += new Vector3(0.2f, 0.1f, 0);
            parts.Transform.LocalEulerAngles += new Vector3(0, 0, 0.12f);
            var draws = DrawingRate.ShouldDraw(hasInput: i == 0);
            Desktop.OffscreenHost.Tick(draws);
            if (i < 70 || !draws)
                continue;

            frames++;
            var picture = Offscreen.ReadPicture();
            bool IsParted(int from, int to) => Enumerable.Range(0, picture.Length).Any(at => at % Display.Width >= from
                && at % Display.Width < to && picture[at].R > 16);
            twiceParted += IsParted(0, Display.Width / 2) ? 1 : 0;
            partsParted += IsParted(Display.Width / 2, Display.Width) ? 1 : 0;
        }

        Assert.True(frames > 10, $"only {frames} frames were drawn");
        Assert.Equal((0, 0), (twiceParted, partsParted));
        Assert.Equal(0, Graphics.DamageMismatches);
    }

    [GameFact]
    public void AtRestADrawLetGoWhereAnotherPartOfItsObjectSteppedIsPlacedWhollyWhereItIs()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);

        // Two parts of one mesh whose first has ways out at its corners, which turn with it; the second reaches out far, so
        // that as the mesh turns a little now and then, it steps a pixel while the first is held, which is then let go.
        var way = 0.5f / MathF.Sqrt(2);
        var mesh = new Mesh
        {
            Vertices = [new(-15, -15, 0), new(15, -15, 0), new(15, 15, 0), new(-15, 15, 0),
                new(-15, -15, 0), new(15, -15, 0), new(15, 15, 0), new(-15, 15, 0), new(150, 0, 0)],
            Outwards = [new(-way, -way), new(way, -way), new(way, way), new(-way, way), default, default, default, default, default],
            SubMeshCount = 2,
        };
        mesh.SetTriangles([0, 1, 2, 0, 2, 3], 0);
        mesh.SetTriangles([4, 5, 6, 4, 6, 7, 8, 8, 8], 1);
        var parts = AddSquare(default, 1, Color.White);
        parts.Require<MeshFilter>().SharedMesh = mesh;
        parts.SharedMaterials = [new Material(BuiltInShaders.VertexColor), new Material(BuiltInShaders.VertexColor)];

        // The mesh stays still after each turn, so the draw let go is kept as it was in the frames after, and the check
        // holds all of it, the ways out too, against the mesh placed there afresh.
        for (var i = 0; i < 240; i++)
        {
            if (i % 6 == 0)
                parts.Transform.LocalEulerAngles += new Vector3(0, 0, 0.25f);

            Desktop.OffscreenHost.Tick(DrawingRate.ShouldDraw(hasInput: i == 0));
        }

        AssertKeptPictureIsWhole();
    }

    [GameFact]
    public void DrawListsThatGiveBackTheirRoomBetweenFramesKeepWhatTheNextFrameTakesAndHolds()
    {
        Graphics.ChecksDamage = true;
        AddCamera(Color.Black);
        var slow = AddSquare(new(-100, 0, 0), 20, Color.Red);
        AddSquare(new(100, 0, 0), 20, Color.Green);

        // A crowd grows the draw lists well past their first room, and goes.
        var crowd = Enumerable.Range(0, 1500).Select(i => AddSquare(new((i % 50 * 6) - 150, (i / 50 * 6) - 90, 1), 4, Color.White)).ToList();
        CountDrawn(3, inputAt: 0);
        crowd.ForEach(square => square.Enabled = false);

        // Given back after every frame, while the green square is taken from the last frame and the slow red one is held.
        var (drawn, redrawn) = (0, 0);
        for (var i = 0; i < 90; i++)
        {
            slow.Transform.Position += new Vector3(0.1f, 0, 0);
            var draws = DrawingRate.ShouldDraw(hasInput: i == 0);
            Desktop.OffscreenHost.Tick(draws);
            Graphics.Round.Shrink();
            (drawn, redrawn) = (drawn + (draws && i >= 60 ? 1 : 0), redrawn + (draws && i >= 60 && Graphics.ScreenChanged ? 1 : 0));
        }

        Assert.InRange(redrawn, 1, drawn - 1);
        AssertKeptPictureIsWhole();
    }

    [GameFact]
    public void DrawListsThatGiveBackTheirRoomLetGoOfTheTexturesOfTheDrawsThatWent()
    {
        AddCamera(Color.Black);
        AddSquare(new(0, 0, 0), 20, Color.Green);
        var texture = CrowdOfTexturedSquares();
        CountDrawn(3, inputAt: 0);

        // Once the crowd and its looks are gone, the lists hold one square's look and give back the room of the rest.
        DestroyTexturedSquares();
        CountDrawn(3, inputAt: 0);
        Graphics.Round.Shrink();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(texture.TryGetTarget(out _), "The draw lists still held the texture of a crowd that went.");
    }

    /// <summary>A crowd of squares, each drawn with a texture of its own, to grow the draw lists; gives the last texture.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture2D> CrowdOfTexturedSquares()
    {
        Texture2D? texture = null;
        for (var i = 0; i < 600; i++)
        {
            texture = new Texture2D(2, 2);
            var square = AddSquare(new((i % 30 * 8) - 120, (i / 30 * 8) - 80, 1), 6, Color.White, BuiltInShaders.Textured);
            square.SharedMaterial!.MainTexture = texture;
        }

        return new(texture!);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DestroyTexturedSquares()
    {
        foreach (var square in Scenes.FindAll<MeshRenderer>().Where(renderer => renderer.SharedMaterial?.MainTexture is not null))
        {
            square.SharedMaterial!.MainTexture!.Destroy();
            square.SharedMaterial.Destroy();
            square.SceneObject.Destroy();
        }
    }

    /// <summary>Draws a frame of changes and the same frame whole, which must be alike, as every checked frame before was.</summary>
    private void AssertKeptPictureIsWhole()
    {
        Desktop.OffscreenHost.Tick(draw: true);
        var kept = Offscreen.ReadPicture();
        Graphics.DrawsOnlyChanges = false;
        Draw();
        Graphics.DrawsOnlyChanges = true;
        Assert.Equal(Offscreen.ReadPicture(), kept);
        Assert.Equal(0, Graphics.DamageMismatches);
    }

    private static int CountDrawn(int frames, int inputAt) => DrawnFrames(frames, inputAt).Count;

    /// <summary>Plays so many frames, and gives those drawn; where the screen is still, each drawn must change nothing.</summary>
    private static List<int> DrawnFrames(int frames, int inputAt, bool changesNothing = false)
    {
        var drawn = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            var draws = DrawingRate.ShouldDraw(hasInput: i == inputAt);
            Desktop.OffscreenHost.Tick(draws);
            if (draws)
                drawn.Add(i);

            Assert.False(changesNothing && Graphics.ScreenChanged, $"frame {i} changed the still screen");
        }

        return drawn;
    }
}
