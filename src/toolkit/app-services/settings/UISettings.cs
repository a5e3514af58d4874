using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Serialization;

namespace Quil.ToolKit.ApplicationSettings.Settings;

/// <summary>The languages of the interface, its click, and where its resources lie.</summary>
public sealed class UISettings
{
    /// <summary>The <see cref="sleepTimeout"/> that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary>The <see cref="sleepTimeout"/> that follows the system's setting.</summary>
    public const int SystemSleep = -2;

    private const string DefaultClick = "SingleClick";

    // A table of no more than this many languages is taken to be unfinished.
    private const int langCount = 18;

    public int sleepTimeout = SystemSleep;

    [Serialized] private bool _isMultiLang = true;
    [Serialized] private VornAppUILang _defaultLang = VornAppUILang.en;
    [Serialized] private VornAppUILangAndBoolDictionary _supportedLang = [];
    [Serialized] private string _clickName = DefaultClick;

    public bool isMultiLang
    {
        get => _isMultiLang;
        set => (_isMultiLang, _defaultLang) = (value, value ? VornAppUILang.en : _defaultLang);
    }

    public VornAppUILang defaultLang
    {
        get => _defaultLang;
        set
        {
            if (value != VornAppUILang.none && (!isMultiLang || (supportedLang.TryGetValue(value, out var flag) && flag)))
                _defaultLang = value;
            else if (isMultiLang)
                EngineLog.Error("AppSettings:DefaultLang: '".WithTime() + value + "' is not suppoerted lang!");
        }
    }

    public string defaultLangStr => _defaultLang.ToString();

    /// <summary>Reading completes an unfinished table, with English on; writing one is ignored.</summary>
    public VornAppUILangAndBoolDictionary supportedLang
    {
        get => _supportedLang is { Count: > langCount } ? _supportedLang : CompleteLanguages();
        set => _supportedLang = value is { Count: > langCount } ? value : _supportedLang;
    }

    public string clickName
    {
        get => _clickName;
        set => _clickName = string.IsNullOrEmpty(value) ? DefaultClick : value;
    }

    public string uriClick => uriSounds + clickName;

    public string uriTexts => "UI/Texts/";

    public string uriTextures => "UI/Textures/";

    public string uriSounds => "UI/Sounds/";

    public string UriTexts => uriTexts;

    public string UriTextures => uriTextures;

    public string UriSounds => uriSounds;

    private VornAppUILangAndBoolDictionary CompleteLanguages()
    {
        _supportedLang ??= [];
        foreach (var language in Enum.GetValues<VornAppUILang>().Except([.. _supportedLang.Keys]))
            _supportedLang[language] = false;

        _supportedLang[VornAppUILang.en] = true;
        return _supportedLang;
    }

    /// <summary>Whether each language is offered.</summary>
    public sealed class VornAppUILangAndBoolDictionary : SerializableDictionaryBase<VornAppUILang, bool>;
}
