/*
 * A touch writes the button's own language into AppState, where SceneBuilder and
 * InitChooseModeMenu read it.
 */
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Glyphora.MainScreen;

/// <summary>Sets the language of the game.</summary>
public sealed class LanguageButton : ButtonWidget
{
    public VornAppUILang language;

    protected override void DoTouch() => AppState.instance.currentLang = language;
}
