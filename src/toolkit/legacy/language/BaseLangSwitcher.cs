/*
 * Prepares the object, applies the current language and only then subscribes to changes. The
 * creation and destruction hooks are sealed to keep this order, so subclasses override DoInitAwake
 * and OnChangeLangUI.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.StandardMenus;

namespace Quil.Legacy.ToolKit;

/// <summary>Applies the interface language to its object when created, and again at every change.</summary>
public class BaseLangSwitcher : Behaviour
{
    public virtual void OnChangeLangUI(VornAppUILang newLang)
    {
    }

    protected virtual void DoInitAwake()
    {
    }

    protected sealed override void OnCreate()
    {
        // Comes first because OnChangeLangUI may use what it sets up, as MeshLangSwitcher does.
        DoInitAwake();
        OnChangeLangUI(App.State.currentLang);
        Messenger.Subscribe<VornAppUILang>(AMEvents.langUI, OnChangeLangUI);
    }

    protected sealed override void OnDestroy()
    {
        if (Messenger.HasSubscribers(AMEvents.langUI))
            Messenger.Unsubscribe<VornAppUILang>(AMEvents.langUI, OnChangeLangUI);
    }
}
