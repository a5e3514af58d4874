using System.Diagnostics.CodeAnalysis;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.Routine;

namespace Quil.ToolKit.StandardMenus.Widgets.Standard;

/// <summary>Switches the background music, which the first such button of a run starts, and remembers the choice.</summary>
public class AudioModeButton : ButtonWidget
{
    private static AudioSource? _audio;
    private static bool isFirstRun = true;
    private static DateTime _startTime;

    /// <summary>The path of a template that carries the music's source.</summary>
    public string? uriAudioObject;
    public float delayStartAudio = 0.5f;

    /// <summary>After a pause longer than this the music starts from its beginning.</summary>
    public float pauseTimeWait = 15;
    public Texture? off;
    public Texture? on;

    private int _mode = 1;
    private Renderer? _widgetRenderer;

    [MemberNotNullWhen(true, nameof(_audio), nameof(_widgetRenderer))]
    public bool PreparedAudio => _audio.IsAlive() && _widgetRenderer.IsAlive() && _audio.Clip is { Name.Length: > 0 };

    protected override void DoStart()
    {
        _widgetRenderer = widgetSettings.widget?.Get<Renderer>();
        if (!_audio.IsAlive() && Resources.Load<SceneObject>(uriAudioObject) is { } template)
        {
            var music = template.Clone().Named(AppConfig.AutoFvtObjectPrefix + template.Name);
            music.KeepAcrossScenes();
            _audio = music.Get<AudioSource>();
        }
        if (!PreparedAudio)
            return;

        _mode = Prefs.GetInt(_audio.Clip!.Name, 1);
        _widgetRenderer.Material.MainTexture = _mode == 1 ? on : off;
        if (!isFirstRun)
            return;

        (_startTime, isFirstRun) = (Time.UtcNow, false);
        if (delayStartAudio > 0.01f)
            _audio.StartRoutine(RoutineHelper.WaitThenCallback(delayStartAudio, StartIfOn));
        else
            StartIfOn();
    }

    protected override bool DoBreakTouch() => App.State.isShowUIView || App.State.lockWidgets;

    protected override void DoTouch()
    {
        _mode = (_mode + 1) % 2;
        if (!PreparedAudio)
            return;

        _widgetRenderer.Material.MainTexture = _mode == 1 ? on : off;
        Prefs.SetInt(_audio.Clip!.Name, _mode);
        Prefs.Save();
        if (_mode == 0)
        {
            _audio.Pause();
            _startTime = Time.UtcNow;
            return;
        }

        if ((Time.UtcNow - _startTime).TotalSeconds > pauseTimeWait)
            _audio.Stop();
        _audio.Play();
    }

    private void StartIfOn()
    {
        if (_mode == 1)
            _audio?.Play();
    }
}
