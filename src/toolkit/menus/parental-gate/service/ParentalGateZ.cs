/*
 * Opens a gate: it asks whether a dialog may be displayed, loads the dialog and background that
 * the settings choose for the source, clones them and prepares the view. Show returns true only
 * after the view is initialised and the open event sent. From then on the Closed handler reports
 * the end and passes it to the caller. The same settings object picks the puzzle and is handed to
 * the view.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Parental.Gate;
using Quil.ToolKit.Parental.Gate.Enums;
using Quil.ToolKit.Parental.Gate.Interfaces;
using Quil.ToolKit.StandardMenus.ParentalGate.Analytics;
using Quil.ToolKit.StandardMenus.ParentalGate.Logging;
using Quil.ToolKit.StandardMenus.ParentalGate.Settings;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Service;

/// <summary>Chooses a request's puzzle, builds its dialog and reports on it, one dialog at a time.</summary>
public sealed class ParentalGateZ : IParentalGate
{
    public const string DialogTemplatePrefix = "UI/ParentalGateDialog";
    public const string BackgroundTemplatePrefix = "UI/ParentalGateBackground_";
    public const string BackgroundFullscreenDesign = "header_white";
    public const string BackgroundNonFullscreenDesign = "simple_black";

    private readonly ParentalGateAnalytics analytics = new();
    private readonly ParentalGateAppUICommunication appUICommunication = new();
    private readonly ILog log = LogFactory.CreateFor<ParentalGateZ>(LogConstants.MainLog);

    public ParentalGateSettings AllSettings { get; } = new();

    public IParentalGateSettings Settings => AllSettings;

    public bool Show(ParentalGateShowArgs args)
    {
        if (!appUICommunication.AllowDisplay)
            return false;

        // Both templates must have loaded; if one is missing, the request ends before anything is
        // cloned.
        var isShown = LoadTemplates(args.Source) is ({ } dialog, { } background, var choice)
            && Build(dialog, background, choice, args);
        // Reports a failed attempt too, but not a request that was refused above.
        appUICommunication.SendShowEvent(isShown);
        return isShown;
    }

    private (SceneObject? Dialog, SceneObject? Background, LoadingInfo Choice) LoadTemplates(string source)
    {
        var design = AllSettings.GetFullscreen(source) ? BackgroundFullscreenDesign : BackgroundNonFullscreenDesign;
        var background = Load(BackgroundTemplatePrefix + design);
        var logic = AllSettings.GetLogic(source);
        var wanted = new LoadingInfo(logic, AllSettings.GetDesign(logic));
        var fallback = new LoadingInfo(AllSettings.GetFallbackLogic(), AllSettings.GetFallbackDesign());
        var dialog = Load(wanted.Path);
        // The fallback is tried only if it differs from the wanted dialog, so that one missing
        // template is not loaded and logged twice. The returned choice names the template in use:
        // if Swipe is missing, the view and the analytics are told Sum. The fallback may be null
        // as well, which Show checks.
        return dialog is not null || wanted == fallback
            ? (dialog, background, wanted)
            : (Load(fallback.Path), background, fallback);
    }

    private SceneObject? Load(string path)
    {
        var template = Resources.Load<SceneObject>(path);
        if (template is null)
            log.Error("failed to load: " + path);
        return template;
    }

    private bool Build(SceneObject dialogTemplate, SceneObject backgroundTemplate, LoadingInfo choice, ParentalGateShowArgs args)
    {
        var dialog = Place(dialogTemplate, args.ParentContainer.OrNull());
        // As a child of the dialog, the background takes the layer set below and goes away when
        // the dialog is destroyed, so it must be placed before both.
        var background = Place(backgroundTemplate, dialog);
        // A negative index means an unknown layer, which is logged but does not stop the gate from
        // opening.
        if (Layers.IndexOf(args.Layer) is >= 0 and var layer)
            dialog.Transform.RecursiveSetLayer(layer);
        else
            log.Error($"Layer '{args.Layer}' not found; parental gate UI will be created on the Default layer");

        if (dialog.Get<ParentalGateUIView>() is not { } view)
        {
            log.Error("failed to InitializeUIView: {0}, {1}, {2}", args.Source, choice.Logic, choice.Design);
            dialog.Destroy();
            return false;
        }

        InitializeUIView(view, background, choice, args);
        analytics.SendOpenEvent(args.Source, choice.Logic, choice.Design);
        return true;
    }

    /// <summary>
    /// The copy starts at its parent's origin, unrotated and at scale one, whatever pose the
    /// template has.
    /// </summary>
    private static SceneObject Place(SceneObject template, SceneObject? parent) =>
        template.Clone(parent?.Transform, prepare: copy =>
            copy.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One));

    private void InitializeUIView(ParentalGateUIView view, SceneObject background, LoadingInfo choice, ParentalGateShowArgs args)
    {
        view.Background = background.Get<FullscreenDialogBackground>();
        view.SetSource(args.Source);
        view.SetLogic(choice.Logic);
        view.SetDesign(choice.Design);
        view.SetSettings(AllSettings);
        view.SetCamera(args.Camera.OrNull() ?? Camera.Main);
        // Comes after the setters because puzzles use those values while initialising; the sum
        // view, for one, reads its largest number from the settings.
        view.Initialize();
        view.Closed += (dialog, outcome) =>
        {
            // Sent before the caller is told. A null answer stays null here, and the event then
            // carries no age.
            analytics.SendCloseEvent(outcome.NumberOfAttempts, outcome.CloseAction, outcome.Answer?.ToString());
            (outcome.CloseAction == ParentalGateCloseAction.Success ? args.Succeeded : args.Rejected)?.Invoke(dialog, outcome);
        };
    }

    /// <summary>A puzzle in a design, which together name a dialog's template.</summary>
    public readonly record struct LoadingInfo(ParentalGateLogic Logic, string Design)
    {
        /// <summary>
        /// Interpolation calls ToString below, so Sum without a design gives
        /// "UI/ParentalGateDialog_sum", and with a design "Wide" it gives
        /// "UI/ParentalGateDialog_sum_wide".
        /// </summary>
        public string Path => $"{DialogTemplatePrefix}_{this}";

        /// <summary>
        /// Lower case makes the letter case of a configured design irrelevant, and the invariant
        /// culture keeps paths the same on every device. Templates are registered through this same
        /// name.
        /// </summary>
        public override string ToString() => (Design.Length > 0 ? $"{Logic}_{Design}" : $"{Logic}").ToLowerInvariant();
    }
}
