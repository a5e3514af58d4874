namespace Quil.ToolKit.Localization.Scripts;

/// <summary>Gives a text more room in the languages whose script needs it, and tight lines in the others.</summary>
public sealed class AsianLanguagesText : Component
{
    public const int AsianSpacing = 4;
    public const int DefaultLineSpacing = -8;
    public const int DefaultCharacterSpacing = 0;

    public List<string> asianLanguages = ["Chinese", "Japanese", "Korean"];
    public TextLabel text = null!;

    public void TryApplyAsianSpacing()
    {
        var language = Engine.Localization.Current.Name;
        var needsRoom = asianLanguages.Exists(name => language.Contains(name, StringComparison.Ordinal));
        (text.LineSpacing, text.CharacterSpacing) = needsRoom
            ? (AsianSpacing, AsianSpacing)
            : (DefaultLineSpacing, DefaultCharacterSpacing);
    }
}
