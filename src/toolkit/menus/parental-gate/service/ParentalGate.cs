using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Service;

/// <summary>Where everything that leads out of the child's area asks for the gate. An instance stands in for a menu.</summary>
public sealed class ParentalGate : IMenuDesign
{
    private static State Game => GameInstance.Current.Get<State>();

    public static IParentalGateService GateService
    {
        get => GameInstance.Current.Get<Service>().Gate ??= new ParentalGateService();
        set => GameInstance.Current.Get<Service>().Gate = value;
    }

    public bool Show(string design, Action<EventArgs>? success, Action<EventArgs>? closed) =>
        GateService.Show(design, _ => success?.Invoke(EventArgs.Empty), _ => closed?.Invoke(EventArgs.Empty));

    private sealed class State
    {

    }

    /// <summary>The game's gate.</summary>
    private sealed class Service
    {
        public IParentalGateService? Gate;
    }
}
