using Quil.ToolKit.StandardMenus.Widgets;

namespace Glyphora.MainScreen;

/// <summary>A promotion slot as the d-pad sees it: the remote's middle button taps the icon that the slot holds.</summary>
public sealed class PromoStop : Behaviour
{
    private void OnMouseUpAsButtonMT() => GetInChildren<ButtonWidget>()?.TriggerTouch();
}
