using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;

namespace Glyphora.MainScreen;

/// <summary>Applies the language when it is created, and again whenever the language is set.</summary>
public abstract class LanguageBound : Behaviour
{
    protected static VornAppUILang CurrentLanguage => AppState.instance.currentLang;

    /// <summary>The name of the objects that belong to a language, such as "EN".</summary>
    public static string CodeOf(VornAppUILang language) => language.ToString().ToUpperInvariant();

    public abstract void OnChangeLangUI(VornAppUILang newLang);

    protected override void OnCreate()
    {
        OnChangeLangUI(CurrentLanguage);
        Listen();
    }

    protected override void OnDestroy() => Messenger.Unsubscribe<VornAppUILang>(AMEvents.langUI, OnChangeLangUI);

    protected void Listen() => Messenger.Subscribe<VornAppUILang>(AMEvents.langUI, OnChangeLangUI);
}
