using Quil.ToolKit.Enums;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Glyphora.Tests.Menus;

/// <summary>Steps for driving buttons and dialogs by pointer.</summary>
public abstract class MenuTest : ToolkitTest
{
    /// <summary>A place on the screen that only a backdrop covers.</summary>
    protected static Vector2 Corner => new(5, 5);

    protected static T Button<T>(float x = 0, Action<T>? setUp = null) where T : ButtonWidget, new() =>
        Build(stage => stage.Plate("button", 200, 200, Palette.Blue).Place(x, 0).AsButton(setUp));

    protected static void AssertNothingStuck()
    {
        Assert.Equal((default(VornAppUIViewMode), 0), (State.uiViewMode, ButtonWidget.countTouchInProcess));
        Assert.True(Gestures.Enabled && !State.lockWidgets);
    }

    /// <summary>Collects the names of messenger events that carry no argument.</summary>
    protected static List<string> Listen(params string[] names)
    {
        List<string> heard = [];
        foreach (var name in names)
            Messenger.Subscribe(name, () => heard.Add(name));
        return heard;
    }

    /// <summary>Taps, and waits for the reaction and for whatever it opens to come to rest.</summary>
    protected void Tap(Component target)
    {
        Hand.Tap(target);
        Settle();
    }

    /// <summary>Sets a remote value as if the provider had only now reported with it.</summary>
    protected void DeliverRemote(string name, string value)
    {
        SetRemote(name, value);
        RemoteConfig.OnFirstReport(RemoteConfigServiceLocator.All()[0]);
    }

    protected void Back()
    {
        Hand.Type(Key.Escape);
        Settle();
    }

    protected void Settle() => StepSeconds(0.7f);

    protected IEnumerable<string> Reports(string name) => Analytics.Events.Where(each => each.Name == name)
        .Select(each => string.Join(' ', each.Parameters.Select(parameter => $"{parameter.Name}={parameter.Value}")));
}
