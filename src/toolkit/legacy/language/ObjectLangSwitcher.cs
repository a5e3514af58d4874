/*
 * Each language change hides every listed object and then activates at most one, found through a
 * chain of fallbacks.
 */
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Serialization;

namespace Quil.Legacy.ToolKit;

/// <summary>Keeps only the current language's object active.</summary>
public sealed class ObjectLangSwitcher : BaseLangSwitcher
{
    public VornAppUILangAndSceneObjectDictionary? langObjects;

    /// <summary>A language without an entry shows the neutral object rather than the default language's.</summary>
    public bool uniMode;

    private VornAppUILang _curentLang = VornAppUILang.none;

    public override void OnChangeLangUI(VornAppUILang newLang)
    {
        // _curentLang holds the language that was settled on, not the one asked for. A request for
        // none has to pass, since none is also the field's starting value and would otherwise not
        // be applied.
        if (langObjects is null || (newLang != VornAppUILang.none && newLang == _curentLang))
            return;

        _curentLang = langObjects.ContainsKey(newLang) ? newLang
            : uniMode ? VornAppUILang.none
            : AppSettings.instance.ui.defaultLang;
        foreach (var entry in langObjects)
            entry.Value.OrNull()?.SetActive(false);
        // If the settled language has no entry either, the none entry is tried; without both,
        // everything stays hidden.
        if (langObjects.TryGetValue(_curentLang, out var shown) || langObjects.TryGetValue(VornAppUILang.none, out shown))
            shown.OrNull()?.SetActive(true);
    }

    public sealed class VornAppUILangAndSceneObjectDictionary : SerializableDictionaryBase<VornAppUILang, SceneObject?>;
}
