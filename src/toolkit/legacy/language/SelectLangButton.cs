/*
 * A touch writes the button's language to the application state, which is fetched once on awake;
 * DoBreakTouch answers true while that language is already the current one.
 */
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;
using Quil.ToolKit.StandardMenus;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.Legacy.ToolKit;

/// <summary>Makes its language the interface language.</summary>
public sealed class SelectLangButton : ButtonWidget
{
    public VornAppUILang lang;

    private AppState _appState = null!;

    protected override void DoAwake()
    {
        base.DoAwake();
        _appState = App.State;
    }

    protected override bool DoBreakTouch() => lang == _appState.currentLang;

    protected override void DoTouch() => _appState.currentLang = lang;
}
