/*
 * Checks at the start whether the offer is still open and the language is among
 * SyllableBound.Languages, makes it if so, and destroys itself either way.
 */
using Glyphora.Core;
using Glyphora.MainScreen;
using Quil.ToolKit.ApplicationState;

namespace Glyphora.UI;

/// <summary>Offers the choice of reading mode, once, in a language that has syllables.</summary>
public sealed class InitChooseModeMenu : Behaviour
{
    public const string ViewName = "ChooseModeView";

    private const string OfferedKey = "ModeChoosed";

    protected override void OnStart()
    {
        if (Prefs.GetInt(OfferedKey) != 1 && SyllableBound.Languages.Contains(AppState.instance.currentLang))
            Offer();

        Destroy();
    }

    private static void Offer()
    {
        if (Prefs.GetInt("ModeRandomValue") == 1)
            Alphabets.instance.IsOneCharMode = Chance.Range(0, 2) == 1;

        if (Prefs.GetInt("ChooseModeMenu", 1) == 1)
            AssetBundleContainer.Instance.LoadSceneObjectFromBundle(ViewName, AssetBundleType.Menu)?.Clone();

        // Recorded even when the settings suppress the menu or the bundle yields no view, so the
        // offer is not repeated.
        Prefs.SetInt(OfferedKey, 1);
    }
}
