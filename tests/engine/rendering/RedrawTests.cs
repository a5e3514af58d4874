using System.Collections;
using Glyphora.ContentBuilder;
using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Glyphora.Tests.Rendering;

/// <summary>A paused window that lost its picture draws the frame again: the one that was shown, whatever comes after it.</summary>
public class RedrawTests : RenderTest
{
    private const int NextScene = 7;

    protected override Vector2Int ScreenSize => new(200, 200);

    [GameTheory]
    [InlineData(nameof(Stepper))]
    [InlineData(nameof(Fader))]
    [InlineData(nameof(Leaver))]
    public void ARedrawShowsThePictureThatWasShownWhatARoutineOrALoadDoesAtTheFramesEnd(string change)
    {
        Scenes.Register(NextScene, "Next", stage => stage.Child("Camera").With<Camera>(camera =>
            (camera.OrthographicSize, camera.BackgroundColor) = (100, Color.Red)));
        AddCamera(Color.Black);
        var square = AddSquare(new(-60, 0, 0), 40, Color.White);
        Draw();

        _ = change switch
        {
            nameof(Stepper) => square.SceneObject.Add<Stepper>(),
            nameof(Fader) => square.SceneObject.Add<Fader>(),
            _ => (Behaviour)square.SceneObject.Add<Leaver>(),
        };
        Draw();
        var shown = Offscreen.ReadPicture();
        Graphics.ForgetScreen();
        GameLoop.Redraw();

        Assert.Equal(0, Differing(shown, Offscreen.ReadPicture()));
        Draw();
        Assert.NotEqual(0, Differing(shown, Offscreen.ReadPicture()));
    }

    [GameFact]
    public void ARedrawWhilePausedShowsArtThatMovedAndStoppedAsTheScreenShowedIt()
    {
        // A disc with an ink ring, a turned bar and a hairline: edges of every kind that art has, turned and placed at a
        // fraction of a pixel, moved for a while and then stopped.
        const string art = """
            <svg viewBox='0 0 100 100'>
            <circle cx='50' cy='50' r='36' fill='#f6c33b' stroke='#4a2c3f' stroke-width='6'/>
            <rect x='30' y='38' width='40' height='10' rx='5' fill='#3b82f6' transform='rotate(17 50 43)'/>
            <path d='M12 88 L84 72' stroke='#4a2c3f' stroke-width='2' stroke-linecap='round'/>
            </svg>
            """;
        AddCamera(new Color(0.75f, 0.9f, 1));
        var mesh = VectorArt.ToMesh(VectorArt.Decode(FlatMesh.Pack(SvgReader.Parse(art, "test.svg").Shapes())));
        var mover = new SceneObject("Art");
        mover.Add<MeshFilter>().SharedMesh = mesh;
        mover.Add<MeshRenderer>().SharedMaterial = new Material(BuiltInShaders.VertexColor);
        mover.Transform.EulerAngles = new(0, 0, 33);
        var still = new Vector3(-20.3f, 4.6f, 0) - mesh.Bounds.Center;
        Graphics.ChecksDamage = true;
        for (var step = 0; step <= 12; step++)
        {
            mover.Transform.Position = still + new Vector3(step * 1.7f, step * 0.4f, 0);
            Draw();
        }

        Draw();
        Assert.Equal(0, Graphics.DamageMismatches);
        var shown = Offscreen.ReadPicture();
        Graphics.ForgetScreen();
        GameLoop.Redraw();
        Assert.Equal(0, Differing(shown, Offscreen.ReadPicture()));
    }

    private static int Differing(Color32[] a, Color32[] b) => a.Zip(b).Count(pair => pair.First != pair.Second);

    /// <summary>Moves its object on after each frame's picture, as a rocket flies.</summary>
    private sealed class Stepper : Behaviour
    {
        protected override void OnStart() => StartRoutine(Steps());

        private IEnumerator Steps()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Transform.Position += new Vector3(30, 0, 0);
            }
        }
    }

    /// <summary>Fades its object's material after each frame's picture.</summary>
    private sealed class Fader : Behaviour
    {
        protected override void OnStart() => StartRoutine(Steps());

        private IEnumerator Steps()
        {
            var material = Require<MeshRenderer>().Material;
            while (true)
            {
                yield return Wait.EndOfFrame;
                material.Color = material.Color with { A = material.Color.A * 0.5f };
            }
        }
    }

    /// <summary>Asks for the next scene in its first update.</summary>
    private sealed class Leaver : Behaviour
    {
        protected override void OnUpdate() => Scenes.Load(NextScene);
    }
}
