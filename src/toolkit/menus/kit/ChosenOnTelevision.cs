using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Utilities.System;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>On a television its menu starts with this button chosen. Templates are built before the device is known.</summary>
public sealed class ChosenOnTelevision : Component
{
    protected override void OnCreate()
    {
        if (SystemUtilitiesProxy.IsTV && GetInParents<InputMTMenu>() is { } menu)
            menu.ResetSelection = InputMTMenu.ResetSelectionMode.AtStart;
    }
}
