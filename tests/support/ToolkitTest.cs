using Glyphora.Desktop;
using Quil.ToolKit;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView.Sum;

namespace Glyphora.Tests;

/// <summary>
/// A test with the toolkit's services started as the game starts them, in a scene that holds only a main camera.
/// </summary>
public abstract class ToolkitTest : GameTest
{
    /// <summary>The frames that it takes until <see cref="AppState.OnInited"/> has been raised.</summary>
    protected const int StartUpFrames = 8;

    private LocalRemoteSettings? remoteSettings;

    /// <summary>The remote settings at the start. With none at all, the provider reports itself broken.</summary>
    protected Dictionary<string, string> Remote { get; } = new() { ["in_test"] = "true" };

    protected MemoryAnalyticsSink Analytics { get; } = new();

    protected SimulatedDevice Device { get; } = new();

    protected List<string> OpenedLinks { get; } = [];

    protected static AppState State => Container.Project.Resolve<AppState>();

    protected static ParentalGateUIView? Gate => Scenes.FindFirst<ParentalGateUIView>();

    /// <summary>False for tests that want to watch the first frames.</summary>
    protected virtual bool RunsStartUp => true;

    protected IEnumerable<string> Errors => Logged.Where(line => line.Type == LogType.Error).Select(line => line.Text);

    /// <summary>For tests with another base, such as those that draw.</summary>
    public static void RegisterServices()
    {
        ToolkitModule.Register();
        ServicesModule.Register();
        Scenes.Register(0, "Test", stage => stage.Child("Main Camera").Tagged(Camera.MainTag).At(0, 0, -1000)
            .With<Camera>(camera => (camera.OrthographicSize, camera.FarClip) = (768, 20000)));
    }

    /// <summary>Changes a remote setting in the running game.</summary>
    protected void SetRemote(string name, string value)
    {
        Remote[name] = value;
        remoteSettings?.Activate(Remote);
    }

    /// <summary>Reads the sum off the screen, as a parent would, and taps its result or another number.</summary>
    protected void AnswerSum(bool rightly)
    {
        var view = Assert.IsType<ParentalGateSumUIView>(Gate);
        var operands = view.ProblemText.Text.Split('+', '-', '=').Take(2).Select(int.Parse).ToArray();
        var result = operands[0] + (view.ProblemText.Text.Contains('+') ? operands[1] : -operands[1]);
        Hand.Tap(view.AnswerButtons.First(answer => answer.Text.Text == $"{result}" == rightly).Button);
        StepSeconds(0.7f);
    }

    protected override void Register() => RegisterServices();

    protected override Host CreateHost()
    {
        var host = base.CreateHost();
        remoteSettings = new(host, Remote);
        remoteSettings.Activate(Remote);
        return host with { RemoteSettings = remoteSettings, Analytics = Analytics, Device = Device, OpenLink = Open };
    }

    protected override void Start()
    {
        base.Start();
        if (RunsStartUp)
            Step(StartUpFrames);
    }

    private bool Open(string link)
    {
        OpenedLinks.Add(link);
        return true;
    }
}
