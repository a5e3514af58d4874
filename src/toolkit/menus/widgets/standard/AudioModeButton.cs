/*
 * Keeps one music source in the game instance's state, where later buttons find it instead of
 * cloning a second one. Starting a button clones the source if none is alive, reads the saved
 * choice under the clip's name and, while the first-run mark is set, plays the music after an
 * optional delay. A touch flips the choice, shows it as a texture, saves it and pauses or resumes
 * the source.
 */
using System.Diagnostics.CodeAnalysis;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.Routine;

namespace Quil.ToolKit.StandardMenus.Widgets.Standard;

/// <summary>Switches the background music, which the first such button of a run starts, and remembers the choice.</summary>
public class AudioModeButton : ButtonWidget
{
    private static Kept Game => GameInstance.Current.Get<Kept>();

    /// <summary>The path of a template that carries the music's source.</summary>
    public string? uriAudioObject;
    public float delayStartAudio = 0.5f;

    /// <summary>After a pause longer than this the music starts from its beginning.</summary>
    public float pauseTimeWait = 15;
    public Texture? off;
    public Texture? on;

    private int _mode = 1;
    private Renderer? _widgetRenderer;

    [MemberNotNullWhen(true, nameof(_widgetRenderer))]
    public bool PreparedAudio => Game.Audio.IsAlive() && _widgetRenderer.IsAlive() && Game.Audio!.Clip is { Name.Length: > 0 };

    protected override void DoStart()
    {
        _widgetRenderer = widgetSettings.widget?.Get<Renderer>();
        if (!Game.Audio.IsAlive() && Resources.Load<SceneObject>(uriAudioObject) is { } template)
        {
            var music = template.Clone().Named(AppConfig.AutoFvtObjectPrefix + template.Name);
            music.KeepAcrossScenes();
            Game.Audio = music.Get<AudioSource>();
        }
        // Without a living renderer and a named clip the saved choice is not read, and IsFirstRun
        // stays set for a later button.
        if (!PreparedAudio)
            return;

        _mode = Prefs.GetInt(Game.Audio!.Clip!.Name, 1);
        _widgetRenderer.Material.MainTexture = _mode == 1 ? on : off;
        if (!Game.IsFirstRun)
            return;

        (Game.StartTime, Game.IsFirstRun) = (Time.UtcNow, false);
        // The routine runs on the source, which is kept across scenes, and StartIfOn reads the
        // mode only when the delay is over, so music switched off meanwhile stays silent.
        if (delayStartAudio > 0.01f)
            Game.Audio!.StartRoutine(RoutineHelper.WaitThenCallback(delayStartAudio, StartIfOn));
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
        Prefs.SetInt(Game.Audio!.Clip!.Name, _mode);
        Prefs.Save();
        if (_mode == 0)
        {
            Game.Audio!.Pause();
            Game.StartTime = Time.UtcNow;
            return;
        }

        // With the default of 15, a pause of 10 seconds resumes where it was; after 20 seconds
        // Stop rewinds first, so Play begins at the start.
        if ((Time.UtcNow - Game.StartTime).TotalSeconds > pauseTimeWait)
            Game.Audio!.Stop();
        Game.Audio!.Play();
    }

    private void StartIfOn()
    {
        if (_mode == 1)
            Game.Audio?.Play();
    }

    private sealed class Kept
    {
        public AudioSource? Audio;
        public bool IsFirstRun = true;
        /// <summary>
        /// The time of the first run or of the last switch to off, from which a pause is measured.
        /// </summary>
        public DateTime StartTime;
    }
}
