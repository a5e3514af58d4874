using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Service;

/// <summary>Where everything that leads out of the child's area asks for the gate. An instance stands in for a menu.</summary>
public sealed class ParentalGate : IMenuDesign
{
    public static IParentalGateService GateService { get => field ??= new ParentalGateService(); set; }

    public bool Show(string design, Action<EventArgs>? success, Action<EventArgs>? closed) =>
        GateService.Show(design, _ => success?.Invoke(EventArgs.Empty), _ => closed?.Invoke(EventArgs.Empty));
}
