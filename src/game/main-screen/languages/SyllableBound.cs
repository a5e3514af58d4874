using Quil.ToolKit.Enums;

namespace Glyphora.MainScreen;

/// <summary>Has one state for the languages with a syllable reading mode, and one for the others.</summary>
public abstract class SyllableBound : LanguageBound
{
    public List<VornAppUILang> supportedLangs = [.. Languages];

    public static IReadOnlyList<VornAppUILang> Languages => [VornAppUILang.en, VornAppUILang.de, VornAppUILang.ru];

    public override void OnChangeLangUI(VornAppUILang newLang) => Apply(supportedLangs.Contains(newLang));

    /// <summary>Acts as for English, whatever the language is.</summary>
    public void goSup() => OnChangeLangUI(VornAppUILang.en);

    /// <summary>Acts as for Italian, whatever the language is.</summary>
    public void goUnSup() => OnChangeLangUI(VornAppUILang.it);

    protected abstract void Apply(bool hasSyllables);
}
