/*
 * Takes an accepted touch through the gate, then fades the screen out, brings up the view and
 * fades back in. The view is either cloned here from a template, chosen by language and screen
 * shape, or left to whoever handles the cpCreateUIView message. Touches are refused while a view
 * is open or widgets are locked.
 */
using System.Collections;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Serialization;
using Quil.ToolKit.Utilities.Gui.Effects;

namespace Quil.ToolKit.StandardMenus.Widgets.Standard;

/// <summary>Fades to the information view, or has cross-promotion show its own.</summary>
public class InfoButton : ButtonWidget
{
    private const float CoveredTime = 0.25f;

    public InfoButtonSettings infoSettings = new();

    /// <summary>Creates the view for the current language and orientation; false when there is no such template.</summary>
    public bool CreateUIView(SceneObject? parentUIView)
    {
        var (paths, app) = (infoSettings.UriTemplates, App.State);
        // A language without a path falls back to the default one. On a 1080 by 1920 screen, for
        // example, UI/InfoUIViewControl becomes UI/InfoUIViewControl_P; a square screen keeps the
        // plain path.
        var language = paths.ContainsKey(app.currentLang) ? app.currentLang : AppSettings.instance.ui.defaultLang;
        if (!paths.ContainsKey(language)
            || Resources.Load<SceneObject>(paths[language] + (Display.Width < Display.Height ? "_P" : "")) is not { } template)
            return false;

        template.Clone(parentUIView.OrNull()?.Transform).Named(template.Name);
        app.uiViewMode |= infoSettings.infoUIViewMode;
        return true;
    }

    protected override void DoStart() => infoSettings.parentUIView = infoSettings.parentUIView.OrNull() ?? App.State.uiContainer;

    protected override bool DoBreakTouch() => base.DoBreakTouch() || App.State.isShowUIView || App.State.lockWidgets;

    protected override void DoTouch() => AfterGate(() => StartRoutine(FadeToView()));

    private IEnumerator FadeToView()
    {
        VrnScreenFaderController.Run(VornAppFadingMode.OutContinued, infoSettings.fadingOutTime);
        // With the default fade of 0.5 this waits 0.75 seconds, so the view is created only after
        // the fade-out has run its time.
        yield return Wait.Seconds(infoSettings.fadingOutTime + CoveredTime);
        if (infoSettings.customInfoUIView)
            CreateUIView(infoSettings.parentUIView);
        else
            Messenger.Dispatch(AMEvents.cpCreateUIView, infoSettings.parentUIView);
        // Runs whether or not CreateUIView found a template, so the screen does not stay covered.
        VrnScreenFaderController.Run(VornAppFadingMode.In, infoSettings.fadingInTime);
    }

    /// <summary>Which view an information button shows, and how.</summary>
    public sealed class InfoButtonSettings
    {
        private const string DefaultTemplate = "UI/InfoUIViewControl";

        public bool customInfoUIView = true;
        public VornAppUIViewMode infoUIViewMode = VornAppUIViewMode.InfoView;
        public SceneObject? parentUIView;
        public float fadingOutTime = 0.5f;
        public float fadingInTime = 0.5f;

        [Serialized]
        private VornAppUILangAndStringDictionary? _uriTemplates;

        public VornAppUILangAndStringDictionary UriTemplates
        {
            // The fallback table is stored as well as returned, so entries a caller adds to it are
            // kept. An empty table counts as missing.
            get => _uriTemplates is { Count: > 0 }
                ? _uriTemplates
                : _uriTemplates = new() { [VornAppUILang.en] = DefaultTemplate, [VornAppUILang.ru] = DefaultTemplate };
            set => _uriTemplates = value;
        }

        public sealed class VornAppUILangAndStringDictionary : SerializableDictionaryBase<VornAppUILang, string>;
    }
}
