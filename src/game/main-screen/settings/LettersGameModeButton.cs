using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.StandardMenus.Widgets;

/// <summary>Chooses whether words are built from letters or from syllables, and shows the choice.</summary>
public sealed class LettersGameModeButton : ButtonWidget
{
    private const string ModeChanged = "OneCharMode_ReInit";

    /// <summary>The button's look in the letters mode.</summary>
    public SceneObject OneCharTrue = null!;

    /// <summary>The button's look in the syllables mode.</summary>
    public SceneObject OneCharFalse = null!;

    /// <summary>This button chooses letters.</summary>
    public bool activeButton;

    protected override void DoAwake()
    {
        if (!Prefs.HasKey(Alphabets.OneCharModeKey))
            Alphabets.instance.IsOneCharMode = false;

        Refresh();
        Messenger.Subscribe(ModeChanged, Refresh);

        // A language without syllables always builds by letters, so the choice shown follows the language.
        Messenger.Subscribe<VornAppUILang>(AMEvents.langUI, OnLanguage);
    }

    protected override void DoTouch()
    {
        Alphabets.instance.IsOneCharMode = activeButton;
        Messenger.Dispatch(ModeChanged);
    }

    protected override void DoDestroy()
    {
        Messenger.Unsubscribe(ModeChanged, Refresh);
        Messenger.Unsubscribe<VornAppUILang>(AMEvents.langUI, OnLanguage);
    }

    private void OnLanguage(VornAppUILang language) => Refresh();

    private void Refresh()
    {
        OneCharTrue.SetActive(Alphabets.instance.IsOneCharMode);
        OneCharFalse.SetActive(!Alphabets.instance.IsOneCharMode);
    }
}
