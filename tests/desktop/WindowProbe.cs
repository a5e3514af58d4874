using Glyphora.Desktop;
using Quil.ToolKit.LegacyInput;

namespace Glyphora.Tests.Window;

/// <summary>
/// The smallest game, which this assembly plays when it is run as a program: a blue screen that turns green when the
/// graph of a button in its top left quarter has heard a click. It prints what the host tells it.
/// </summary>
public sealed class WindowProbe : Behaviour
{
    private StateMachine button = null!;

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
            stage.Child("Camera")
                .With<Camera>(camera => (camera.BackgroundColor, camera.OrthographicSize) = (Color.Blue, 100))
                .With<WindowProbe>(probe => probe.button = button);
        });
    });

    protected override void OnUpdate()
    {
        if (button.StateName == "Clicked")
            Require<Camera>().BackgroundColor = Color.Green;
    }

    protected override void OnPause(bool paused) => Console.Write($"paused={paused} ");

    protected override void OnQuit() => Console.Write("quit ");

    protected override void OnDestroy() => Console.Write("destroyed");
}
