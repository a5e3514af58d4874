using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

/// <summary>
/// The smallest game, which this assembly plays when it is run as a program: a blue screen that a click on its top left
/// quarter turns green. It prints what the host tells it.
/// </summary>
public sealed class WindowProbe : Behaviour
{
    public static int Main(string[] args) => Launcher.Run(args, static () =>
    {
        Application.ProductName = nameof(WindowProbe);
        Scenes.Register(0, "Probe", stage => stage.Child("Camera")
            .With<Camera>(camera => camera.BackgroundColor = Color.Blue)
            .With<WindowProbe>());
    });

    protected override void OnUpdate()
    {
        if (Input.GetMouseButtonDown(0) && Input.MousePosition.X < Display.Width / 2
            && Input.MousePosition.Y > Display.Height / 2)
            Require<Camera>().BackgroundColor = Color.Green;
    }

    protected override void OnPause(bool paused) => Console.Write($"paused={paused} ");

    protected override void OnQuit() => Console.Write("quit ");

    protected override void OnDestroy() => Console.Write("destroyed");
}
