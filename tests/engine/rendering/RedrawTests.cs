using System.Collections;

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
