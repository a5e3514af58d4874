using Glyphora.MainScreen;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;

/// <summary>Of its children that are named by language codes, shows only that of the current language.</summary>
public sealed class EnableObjectByShortLanguageName : LanguageBound
{
    private const int CodeLength = 2;

    /// <summary>Goes on following the language after the first frame.</summary>
    public bool isDontDestroy;

    public override void OnChangeLangUI(VornAppUILang newLang)
    {
        if (SceneObject.FindChild(CodeOf(CurrentLanguage)) is not { } chosen)
            return;

        foreach (var child in Transform.Children.Where(child => child.Name.Length <= CodeLength))
            child.SceneObject.SetActive(false);

        chosen.SetActive(true);
    }

    protected override void OnEnable() => OnChangeLangUI(CurrentLanguage);

    protected override void OnStart()
    {
        OnChangeLangUI(CurrentLanguage);
        if (!isDontDestroy)
            Destroy();
    }
}
