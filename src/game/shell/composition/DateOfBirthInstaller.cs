using Quil.ToolKit.Analytics.ATT.Inject;
using Quil.ToolKit.DateOfBirth.Inject;

namespace Glyphora;

/// <summary>Binds the age question and the consent windows, for the age-gate scene.</summary>
public sealed class DateOfBirthInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindATT();
        Container.DiDateOfBirth().BindDateOfBirth();
        Container.BindMenuStates();
        Container.BindMVP2();
    }
}
