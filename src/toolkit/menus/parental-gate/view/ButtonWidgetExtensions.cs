/*
 * Writes canExecute through OrNull and a null-conditional assignment, so a null result skips the
 * write and callers need no check.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Extensions;

/// <summary>Switches buttons that may be absent.</summary>
public static class ButtonWidgetExtensions
{
    public static void EnableTouch(this ButtonWidget? button, bool value) => button.OrNull()?.widgetSettings.canExecute = value;
}
