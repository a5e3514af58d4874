using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;
using Quil.ToolKit.StandardMenus.Widgets;
using static Quil.ToolKit.Enums.VornAppUILang;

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

    private AppState appState = null!;

    protected override void DoAwake()
    {
        appState = AppState.instance;
        if (!Prefs.HasKey(Alphabets.OneCharModeKey))
            Alphabets.instance.IsOneCharMode = false;

        Refresh();
        Messenger.Subscribe(ModeChanged, Refresh);
    }

    protected override void DoTouch()
    {
        Alphabets.instance.IsOneCharMode = activeButton;
        Messenger.Dispatch(ModeChanged);
    }

    protected override void DoDestroy()
    {
        Messenger.Unsubscribe(ModeChanged, Refresh);
        if (appState.currentLang is fr or es or pt or it or tr)
            Alphabets.instance.IsOneCharMode = true;
    }

    private void Refresh()
    {
        OneCharTrue.SetActive(Alphabets.instance.IsOneCharMode);
        OneCharFalse.SetActive(!Alphabets.instance.IsOneCharMode);
    }
}
