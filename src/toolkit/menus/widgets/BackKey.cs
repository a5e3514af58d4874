namespace Quil.ToolKit.StandardMenus.Widgets;

/// <summary>The back key, which only one listener may have in a frame.</summary>
public static class BackKey
{
    /// <summary>True when it was released in this frame; later listeners then do not see that.</summary>
    public static bool Take()
    {
        var released = Input.GetKeyUp(Key.Escape);
        if (released)
            Input.Reset();
        return released;
    }
}
