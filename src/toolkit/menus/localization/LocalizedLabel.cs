namespace Quil.ToolKit.Localization.Scripts;

/// <summary>Keeps the label beside it showing a term in the interface language.</summary>
public sealed class LocalizedLabel : Switchable
{
    public string Term = "";

    protected override void OnEnable()
    {
        Engine.Localization.LanguageChanged += Translate;
        Translate();
    }

    protected override void OnDisable() => Engine.Localization.LanguageChanged -= Translate;

    private void Translate()
    {
        Require<TextLabel>().Text = Engine.Localization.Translate(Term);
        Get<AsianLanguagesText>()?.TryApplyAsianSpacing();
    }
}
