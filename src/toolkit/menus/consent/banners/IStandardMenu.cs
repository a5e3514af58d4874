namespace Quil.ToolKit.Analytics.ATT.CoreMenu;

/// <summary>A menu that is shown with settings and gives one answer.</summary>
public interface IStandardMenu<in TSettings, out TAnswer>
{
    /// <summary>Returns whether a window was opened; only then is the callback called, when it closes.</summary>
    bool Show(TSettings settings, Action<TAnswer>? callback);
}

/// <summary>An answer that says no more than that the menu is closed.</summary>
public class MenuEventArgs : EventArgs;

/// <summary>Where a menu goes.</summary>
public class BaseSettings
{
    /// <summary>The main camera, unless set.</summary>
    public Transform? ParentView { get; init; }

    /// <summary>In the world; its origin, unless set.</summary>
    public Vector3? Position { get; init; }

    public Vector3? Scale { get; init; }
}
