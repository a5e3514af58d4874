using Glyphora.MainScreen;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;

/// <summary>Stays level with the current language in a list of languages.</summary>
public sealed class LanguageHighlightPositionSetter : LanguageBound
{
    /// <summary>Holds an object for each language, named by its code.</summary>
    public SceneObject LanguagesParent = null!;

    public override void OnChangeLangUI(VornAppUILang newLang)
    {
        if (LanguagesParent.FindChild(CodeOf(CurrentLanguage)) is { } entry)
            Transform.Position = Transform.Position with { Y = entry.Transform.Position.Y };
    }
}
