using Quil.ToolKit.Analytics.ATT.Inject;
using Quil.ToolKit.DateOfBirth.Inject;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Glyphora.Tests.Menus;

/// <summary>A menu test with the services of the age gate.</summary>
public abstract class AgeGateTest : MenuTest
{
    protected const string Privacy = "https://example.com/privacy";

    protected Container Services { get => field ??= Install(); set; }

    /// <summary>A fresh set of the services, as at a new launch.</summary>
    public static Container Install(Func<Container, Container>? more = null)
    {
        var container = new Container(Container.Project).BindATT().BindMenuStates();
        container.DiDateOfBirth().BindDateOfBirth();
        return (more?.Invoke(container) ?? container).Build().Initialize();
    }

    /// <summary>One step from the empty entry: to the age of 13 on the left, 14 on the right.</summary>
    protected void Turn(ButtonWidget arrow)
    {
        Tap(arrow);
        Settle();
    }
}
