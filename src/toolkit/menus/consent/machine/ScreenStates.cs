using Quil.ToolKit.Analytics.ATT.AcceptDate;
using Quil.ToolKit.Analytics.ATT.CoreMenuAtt;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.DateOfBirth;
using Quil.ToolKit.DateOfBirth.Inject;

namespace Quil.ToolKit.Analytics.ATT.MVP;

/// <summary>A state that opens a screen and waits for its yes or no.</summary>
public abstract class ScreenState : IAttState
{
    public ProcessState State { get; private set; }

    public void Enter()
    {
        State = ProcessState.Process;
        if (!Open(allowed => State = allowed ? ProcessState.Allow : ProcessState.DoNotAllow))
            State = ProcessState.Fail;
    }

    /// <summary>Returns whether the screen was shown.</summary>
    protected abstract bool Open(Action<bool> report);
}

/// <summary>The welcome window.</summary>
public sealed class WelcomeParentsState(IWelcomeParentsBanner banner) : ScreenState
{
    protected override bool Open(Action<bool> report) => banner.Show(new(), _ => report(true));
}

/// <summary>The date-of-birth dialog, which allows an accepted age.</summary>
public sealed class DateOfBirthState(DateOfBirthDialogFactory factory, IAppBrandConfig brand, IAcceptedAge acceptedAge)
    : ScreenState
{
    protected override bool Open(Action<bool> report)
    {
        var dialog = factory.OpenDialog(brand.PrivacyPolicyUrl);
        dialog.OnClose += () => report(acceptedAge.Accept(DateOfBirthDialog.StoredAge));
        return true;
    }
}

/// <summary>The data-collection window.</summary>
public sealed class PrivacyPolicyState(IAnalyticsDataCollectionBanner banner) : ScreenState
{
    protected override bool Open(Action<bool> report) => banner.Show(new(), answer => report(answer.Success));
}
