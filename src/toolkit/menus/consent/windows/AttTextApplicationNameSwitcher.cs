namespace Quil.ToolKit.Analytics.ATT.Scripts;

/// <summary>Puts the product's name for every "$" in the label beside it.</summary>
public sealed class AttTextApplicationNameSwitcher : Behaviour
{
    protected override void OnStart()
    {
        // A change of language writes the label anew. Whatever does that has subscribed before this.
        Engine.Localization.LanguageChanged += InsertName;
        InsertName();
    }

    protected override void OnDestroy() => Engine.Localization.LanguageChanged -= InsertName;

    private void InsertName()
    {
        var label = Require<TextLabel>();
        label.Text = label.Text.Replace("$", Application.ProductName);
    }
}
