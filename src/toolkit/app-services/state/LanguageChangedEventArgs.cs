using Quil.ToolKit.Enums;

namespace Quil.ToolKit.ApplicationState;

public delegate void LanguageChangedEventHandler(LanguageChangedEventArgs change);

/// <summary>A change of the interface language. The previous one is <c>none</c> if it had never been read.</summary>
public sealed class LanguageChangedEventArgs(VornAppUILang previousLanguage, VornAppUILang currentLanguage) : EventArgs
{
    public VornAppUILang PreviousLanguage { get; } = previousLanguage;

    public VornAppUILang CurrentLanguage { get; } = currentLanguage;
}
