using Glyphora.Desktop;
using Quil.ToolKit.LegacyInput;

namespace Glyphora.Tests.Window;

/// <summary>
/// The smallest game, which this assembly plays when it is run as a program: a blue screen that turns green when the
/// graph of a button in its top left quarter has heard a click, and then shows a small red square in its top right quarter
/// every other half second. It prints what the host tells it.
/// </summary>
public sealed class WindowProbe : Behaviour
{
    private const int BlinkFrames = 30;

    private StateMachine button = null!;
    private MeshRenderer marker = null!;

    public static int Main(string[] args) => Launcher.Run(args, static () =>
    {
        Application.ProductName = nameof(WindowProbe);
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
            stage.Child("Marker").At(60, 60, 10)
                .With<MeshFilter>(filter => filter.SharedMesh = Mesh.Quad(new Rect(-10, -10, 20, 20)))
                .With(out MeshRenderer marker, renderer =>
                    (renderer.SharedMaterial, renderer.Enabled) = (new Material(BuiltInShaders.VertexColor) { Color = Color.Red }, false));
            stage.Child("Camera")
                .With<Camera>(camera => (camera.BackgroundColor, camera.OrthographicSize) = (Color.Blue, 100))
                .With<WindowProbe>(probe => (probe.button, probe.marker) = (button, marker));
        });
    });

    protected override void OnUpdate()
    {
        if (button.StateName != "Clicked")
            return;

        Require<Camera>().BackgroundColor = Color.Green;
        marker.Enabled = Time.Frame / BlinkFrames % 2 == 0;
    }

    protected override void OnPause(bool paused) => Console.Write($"paused={paused} ");

    protected override void OnQuit() => Console.Write("quit ");

    protected override void OnDestroy() => Console.Write("destroyed");
}
