/*
 * Chooses, applies and remembers the interface language. The first read of currentLang takes the
 * saved preference, or defaultLang when there is none or the app has a single language, and
 * UseLanguage passes the choice to the engine's localization. Setting currentLang applies the
 * value first, then announces it, and saves it if it changed. The value none in _currentLang means
 * that no choice has been made yet.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Extensions.Enums;
using Quil.ToolKit.Utilities.System;

namespace Quil.ToolKit.ApplicationState;

public sealed partial class AppState
{
    /// <summary>Both the messenger event and the preference.</summary>
    private const string LanguageKey = AMEvents.langUI;

    /// <summary>
    /// Chosen once and then kept, so later changes to the settings or the device's preferences do
    /// not alter it.
    /// </summary>
    private VornAppUILang? _defaultLang;
    private VornAppUILang _currentLang;

    public event LanguageChangedEventHandler? AppLanguageChanged;

    /// <summary>The language of a first start: the supported one that the device's user prefers.</summary>
    public VornAppUILang defaultLang => _defaultLang ??= ChooseDefaultLanguage();

    public VornAppUILang DefaultLang => defaultLang;

    /// <summary>
    /// Every set is announced on the messenger; a change also raises <see cref="AppLanguageChanged"/> and is saved.
    /// </summary>
    public VornAppUILang currentLang
    {
        get
        {
            // This first choice is applied without being announced or saved; only the setter does
            // that.
            if (_currentLang == VornAppUILang.none)
                UseLanguage(_appSettings.ui.isMultiLang ? StoredLanguage() : defaultLang);

            return _currentLang;
        }

        set
        {
            if (value == VornAppUILang.none)
            {
                EngineLog.Error("CurrentLang: attempt set ".WithTime() + value);
                return;
            }

            // Read from the field, not the property, so a set before any read has none as its
            // previous value and counts as a change.
            var previous = _currentLang;
            // Applied before the announcements, so that a listener reading currentLang already
            // sees the new value.
            UseLanguage(value);
            Messenger.Dispatch(LanguageKey, value);
            if (value == previous)
                return;

            Guard.Run(() => AppLanguageChanged?.Invoke(new(previous, value)));
            Prefs.SetString(LanguageKey, value.ToString());
            Prefs.Save();
        }
    }

    public string currentLangStr
    {
        get => currentLang.ToString();
        set => currentLang = value.ConvertToEnum<VornAppUILang>();
    }

    /// <summary>
    /// A stored none is refused because the getter takes none as unset and would choose again on
    /// each read; undefined enum values are refused as well.
    /// </summary>
    private VornAppUILang StoredLanguage() =>
        Prefs.GetString(LanguageKey).ConvertToEnum(defaultLang) is var stored and not VornAppUILang.none && Enum.IsDefined(stored)
            ? stored
            : defaultLang;

    private void UseLanguage(VornAppUILang language)
    {
        _currentLang = language;
        // When localization knows no language for the tag, it stays on its present one, although
        // _currentLang has already changed.
        Engine.Localization.Current =
            Engine.Localization.FindLanguage(language.ToBCP47Tag() ?? "") ?? Engine.Localization.Current;
    }

    private VornAppUILang ChooseDefaultLanguage()
    {
        var ui = _appSettings.ui;
        // The configured language takes precedence over the fallback passed in. A single-language
        // app thus gets the configured one or else ru, with no look at the device.
        VornAppUILang ConfiguredOr(VornAppUILang other) => ui.defaultLang == VornAppUILang.none ? other : ui.defaultLang;
        if (!ui.isMultiLang)
            return ConfiguredOr(VornAppUILang.ru);

        VornAppUILang[] supported = [.. ui.supportedLang.Where(entry => entry.Value).Select(entry => entry.Key)];
        // The last argument is the configured language, else the first supported one, else en when
        // the table has none switched on.
        return SystemUtilitiesProxy.GetPreferredAppLanguage(supported, ConfiguredOr(supported.FirstOrDefault(VornAppUILang.en)));
    }
}
