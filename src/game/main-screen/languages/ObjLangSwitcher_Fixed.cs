/*
 * Reacts to a language change by going through a list of objects and hiding those whose names hold
 * the language's code. A language that no object is named for is replaced by the default one from
 * the settings.
 */
using Glyphora.MainScreen;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;

/// <summary>Hides the objects whose names hold the code of the current language, and shows the rest.</summary>
public sealed class ObjLangSwitcher_Fixed : LanguageBound
{
    public List<SceneObject?>? langObjects;

    public string currentLang { get; private set; } = "";

    public override void OnChangeLangUI(VornAppUILang newLang)
    {
        // currentLang holds the language applied, so after a fallback a repeated request runs
        // again, with the same result.
        if (langObjects is null || currentLang == newLang.ToString())
            return;

        if (!langObjects.Exists(target => Belongs(target, newLang)))
            newLang = AppSettings.instance.ui.defaultLang;

        currentLang = newLang.ToString();
        foreach (var target in langObjects)
            target.OrNull()?.SetActive(!Belongs(target, newLang));
    }

    /// <summary>
    /// The case counts: "flag_EN" belongs to English, "flag_en" does not.
    /// </summary>
    private static bool Belongs(SceneObject? target, VornAppUILang language) =>
        target.IsAlive() && target.Name.Contains(CodeOf(language), StringComparison.Ordinal);
}
