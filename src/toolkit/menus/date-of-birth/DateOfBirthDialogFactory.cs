using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.DateOfBirth.Inject;

/// <summary>Opens the date-of-birth dialog.</summary>
public sealed class DateOfBirthDialogFactory(Container container)
{
    public const string TemplatePath = "UI/DateOfBirthDialog";

    /// <summary>The dialog starts later, so there is time to subscribe to it. Without a camera it takes the main one.</summary>
    public DateOfBirthDialog OpenDialog(string? privacyPolicyUrl, Camera? camera = null, int? layer = null)
    {
        var template = Resources.Load<SceneObject>(TemplatePath)
            ?? throw new InvalidOperationException($"There is no template at \"{TemplatePath}\".");
        var dialog = container.Clone(template).Named(nameof(DateOfBirthDialog)).Require<DateOfBirthDialog>();
        if (layer is { } given)
            dialog.Transform.RecursiveSetLayer(given);

        (dialog.PrivacyPolicyUrl, dialog.Camera) = (privacyPolicyUrl, camera);
        return dialog;
    }
}
