/*
 * Runs the date-of-birth dialog from the decision to ask until the answer is stored. OnStart
 * either closes at once or measures the layout and connects the buttons, OnUpdate passes the
 * pointer to the wheel, and Finish records the outcome. The flag isAsking is shared with the
 * layout half and stops all of this work after an answer. The services must be injected, and
 * OnClose subscribed to, before OnStart runs, since it may close the dialog itself.
 */
using Quil.ToolKit.Analytics;
using Quil.ToolKit.Core.Configuration;
using Quil.ToolKit.DateOfBirth.AnalyticsEvents;
using Quil.ToolKit.DateOfBirth.RemoteData;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.StandardMenus.ParentalGate.Service;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.DateOfBirth;

/// <summary>Asks for the year of birth until one is stored or the showings are used up; otherwise it closes at once.</summary>
public sealed partial class DateOfBirthDialog : Behaviour
{
    public const string UserBirthYearKey = "UserBirthYear";
    public const string AttemptCounterKey = "DateOfBirth_AttemptCounter";

    public string? PrivacyPolicyUrl;
    public ButtonWidget CloseButton = null!;
    public ButtonWidget LeftArrow = null!;
    public ButtonWidget RightArrow = null!;
    public ButtonWidget OkButton = null!;
    public ButtonWidget PrivacyButton = null!;
    public ButtonWidget SwipeArea = null!;
    public Camera? Camera;
    public ConfettiParticles Particles = new();
    public DateSelector DateSelector = new();

    private static readonly ILog Logger = LogFactory.CreateFor<DateOfBirthDialog>();

    private IAnalyticsService analytics = null!;
    private IOptions<AgeRequest> options = null!;
    private bool showCloseButton;
    private bool isAsking;

    /// <summary>Raised once, however the dialog closes. The answer can then be read from <see cref="DateSelector"/>.</summary>
    public event Action? OnClose;

    /// <summary>
    /// The age of the year stored, whether given now or at an earlier start, when the dialog closes at once; 0 without one.
    /// </summary>
    public static int StoredAge =>
        LocalPrefs.GetInt(UserBirthYearKey, DateSelector.NoYear) is >= 1 and var year ? DateSelector.NewestYear() - year : 0;

    /// <summary>Forgets the answer and the showings, so that the dialog asks again.</summary>
    public static void ResetLocalPrefs()
    {
        // Not saved here, because the Store call that follows saves both values.
        LocalPrefs.SetInt(AttemptCounterKey, 0);
        Store(UserBirthYearKey, DateSelector.NoYear);
    }

    [Inject]
    public void Construct(IAnalyticsService analyticsService, IOptions<AgeRequest> ageRequest) =>
        (analytics, options) = (analyticsService, ageRequest);

    protected override void OnStart()
    {
        isAsking = InitializePreferencesAndRemotes();
        if (!isAsking)
        {
            Close();
            return;
        }

        if (string.IsNullOrEmpty(PrivacyPolicyUrl))
            Logger.Error("PrivacyPolicyUrl is not specified!");

        // The camera must be settled before the confetti takes it over and the layout reads it.
        Camera = Camera.OrNull() ?? Camera.Main;
        Measure();
        CloseButton.Touched += _ => Finish(isAnswered: false);
        OkButton.Touched += _ => Finish(isAnswered: true);
        LeftArrow.Touched += _ => DateSelector.MoveLeft();
        RightArrow.Touched += _ => DateSelector.MoveRight();
        SwipeArea.Touched += _ => DateSelector.BeginSwipe(InputMT.mousePosition);
        // The address is opened only from the gate's callback, and the field is read at that
        // moment.
        PrivacyButton.Touched += _ => ParentalGate.GateService.CreateUIView(_ => Links.Open(PrivacyPolicyUrl));
        Particles.Initialize(Camera);
        DateSelector.Initialize();
    }

    protected override void OnUpdate()
    {
        if (!isAsking)
            return;

        DateSelector.Update(InputMT.mousePosition, InputMT.GetMouseButton(0));
        Particles.Update();
    }

    private static void Store(string key, int value)
    {
        LocalPrefs.SetInt(key, value);
        LocalPrefs.Save();
    }

    /// <summary>Decides whether to ask and, if so, counts the showing.</summary>
    private bool InitializePreferencesAndRemotes()
    {
        try
        {
            var (settings, showings) = (options.Value.Settings, LocalPrefs.GetInt(AttemptCounterKey));
            // Any stored year from 1 upwards counts as an answer. With a MaxCount of 3 the dialog
            // asks at 0, 1 and 2 earlier showings and no more at 3; a MaxCount of 0 keeps it from
            // asking at all.
            if (settings.Shutdown || LocalPrefs.GetInt(UserBirthYearKey, DateSelector.NoYear) >= 1
                || showings >= settings.MaxCount)
                return false;

            // Counted and saved before the parent can respond, so a showing that is broken off by
            // quitting the app counts too.
            Store(AttemptCounterKey, showings + 1);
            (showCloseButton, DateSelector.YearOffset) = (settings.Exit, settings.DefaultAge);
            analytics.TrackEvent(new OpenAgeRequestEvent());
            return true;
        }
        catch (Exception failure)
        {
            Logger.Error(failure);
            // A failure while reading the options or sending the event means not asking, so
            // OnStart closes the dialog and whoever waits for OnClose can go on. A showing that
            // was already counted stays counted.
            return false;
        }
    }

    /// <summary>
    /// Whether a year can be chosen is not checked here; ShowOkButton keeps the OK button from
    /// executing until it can.
    /// </summary>
    private void Finish(bool isAnswered)
    {
        if (!isAsking)
            return;

        // Cleared first, so that a second touch before the dialog is gone cannot store or report
        // another answer.
        isAsking = false;
        if (isAnswered)
            Store(UserBirthYearKey, DateSelector.SelectedYear);
        else
            DateSelector.ClearSelection();

        // Without an answer the age is sent as null, which tells a refusal from any real age.
        analytics.TrackEvent(new CloseAgeRequestEvent(isAnswered ? DateSelector.SelectedAge : null));
        Close();
    }

    private void Close()
    {
        SceneObject.Destroy();
        // Raised last: by now the year is stored or the selection cleared, so subscribers read the
        // final state from DateSelector.
        OnClose?.Invoke();
    }
}
