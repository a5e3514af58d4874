using Glyphora.Desktop;
using Quil.ToolKit.Effects;
using Quil.ToolKit.Effects.PostProcessing.Shadow2D;
using Quil.ToolKit.LegacyInput;

namespace Glyphora.Tests.Window;

/// <summary>
/// The smallest game, which this assembly plays when it is run as a program: a blue screen that turns green when the
/// graph of a button in its top left quarter has heard a click, and then shows a small red square in its top right quarter
/// every other half second. After a key, its bottom right quarter holds a square that clears the screen's alpha and one
/// drawn in red only as far as that alpha goes, which shows nothing there; after another, a camera of its own fills the
/// bottom left quarter with a yellow of no alpha, and a red square there, drawn the same way, shows nothing either. The key
/// D has every frame drawn whole, or only what changed again, and Space holds the red square. It prints what the host tells
/// it. All along it plays a quiet tone, which goes on while the key W loads the scene again, and the scene's settling after it.
/// </summary>
public sealed class WindowProbe : Behaviour
{
    private const int BlinkFrames = 30;
    private const int CornerLayer = 5;

    /// <summary>Live objects twice as many as the game's, so that a full collection takes as long as the game's does on a
    /// slower machine.</summary>
    private static object[] heap = [];

    private static AudioSource? tone;

    private StateMachine button = null!;
    private MeshRenderer marker = null!;
    private MeshRenderer[] byAlpha = [];
    private Camera corner = null!;
    private bool holdsMarker;

    public static int Main(string[] args) => Launcher.Run(args, static () =>
    {
        heap = [.. Enumerable.Range(0, 3_000_000).Select(static number => new byte[number % 64])];
        Application.ProductName = nameof(WindowProbe);
        EffectsModule.Register();
        Scenes.Register(0, "Probe", stage =>
        {
            stage.Child("Pointer").With<InputMT>();
            stage.Child("Button").At(-100, 50, 10)
                .With<BoxCollider>(box => box.Size = new(200, 100, 1))
                .With(out StateMachine button, machine => machine.Graph = new("button", graph =>
                {
                    graph.State("Idle").On("MouseMT/UpAsButton", "Clicked");
                    graph.State("Clicked");
                }));
            var marker = Square(stage.Child("Marker").At(60, 60, 10), Shader.Find(BuiltInShaders.VertexColor)!, Color.Red, 0);
            var byAlpha = new[] { (Shadow2DManager.AlphaClearShaderName, Color.Clear), (Shadow2DManager.FilterShaderName, Color.Red) }
                .Select((pass, order) => Square(stage.Child(pass.Item1).At(60, -60, 10), Shader.Find(pass.Item1)!, pass.Item2, order))
                .ToArray();
            Square(stage.Child("Corner square").At(0, 0, 10).OnLayer(CornerLayer), Shader.Find(Shadow2DManager.FilterShaderName)!, Color.Red, 0)
                .Enabled = true;
            stage.Child("Corner camera").With(out Camera corner, camera =>
                (camera.BackgroundColor, camera.OrthographicSize, camera.Viewport, camera.CullingMask, camera.Depth, camera.Enabled) =
                (Color.Yellow.WithAlpha(0), 100, new Rect(0, 0, 0.5f, 0.5f), 1 << CornerLayer, 1, false));
            stage.Child("Camera")
                .With<Camera>(camera => (camera.BackgroundColor, camera.OrthographicSize, camera.CullingMask) = (Color.Blue, 100, ~(1 << CornerLayer)))
                .With<WindowProbe>(probe => (probe.button, probe.marker, probe.byAlpha, probe.corner) = (button, marker, byAlpha, corner));
        });
    });

    protected override void OnStart()
    {
        // A scene's loading leaves megabytes of garbage, so that its settling a few seconds on collects again.
        GC.KeepAlive(Enumerable.Range(0, 96).Select(static _ => new byte[64 << 10]).ToArray());
        if (tone is not null)
            return;

        var player = new SceneObject("Tone");
        player.KeepAcrossScenes();
        tone = player.Add<AudioSource>(source =>
            (source.Clip, source.Loop, source.Volume, source.PlayAtStart) = (TestScenery.Tone(seconds: 2), true, 0.5f, true));
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.W))
            Scenes.Load(0);

        if (Input.GetKeyDown(Key.A))
        {
            foreach (var square in byAlpha)
                square.Enabled = true;
        }

        if (Input.GetKeyDown(Key.S))
            corner.Enabled = true;

        if (Input.GetKeyDown(Key.D))
            Graphics.DrawsOnlyChanges = !Graphics.DrawsOnlyChanges;

        holdsMarker |= Input.GetKeyDown(Key.Space);

        if (button.StateName != "Clicked")
            return;

        Require<Camera>().BackgroundColor = Color.Green;
        marker.Enabled = holdsMarker || Time.Frame / BlinkFrames % 2 == 0;
    }

    /// <summary>A hidden square of 20 by 20 in one colour, drawn after those of a lower order.</summary>
    private static MeshRenderer Square(SceneObject owner, Shader shader, Color color, int order)
    {
        owner.With<MeshFilter>(filter => filter.SharedMesh = Mesh.Quad(new Rect(-10, -10, 20, 20)))
            .With(out MeshRenderer renderer, renderer =>
                (renderer.SharedMaterial, renderer.SortingOrder, renderer.Enabled) = (new Material(shader) { Color = color }, order, false));
        return renderer;
    }

    protected override void OnPause(bool paused) => Console.Write($"paused={paused} ");

    protected override void OnQuit() => Console.Write("quit ");

    protected override void OnDestroy() => Console.Write("destroyed");
}
