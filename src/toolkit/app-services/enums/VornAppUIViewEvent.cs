namespace Quil.ToolKit.Enums;

/// <summary>The moments in the life of a view.</summary>
public enum VornAppUIViewEvent
{
    None = 0,
    LangUI = 1,
    CreateUIView = 2,
    ShowUIView = 3,
    CloseUIView = 4,
    BeforeCreateUIView = 5,
    CancelCreateUIView = 6,
    AfterCloseUIView = 7,
}
