using Quil.ToolKit.StandardMenus.ParentalGate.Service;

namespace Modules.ToolKit.StandardMenus.Inject;

/// <summary>Makes a gate service, which from then on is the one that every caller reaches.</summary>
public sealed class ParentalGateServiceFactory : IFactory<ParentalGateService>
{
    public ParentalGateService Create()
    {
        var service = new ParentalGateService();
        ParentalGate.GateService = service;
        return service;
    }
}

/// <summary>For apps that want the gate service injected. Without this the static one serves.</summary>
public static class StandardMenusInjectExtension
{
    public static void BindStandardMenus(this Container container) =>
        container.Bind<IParentalGateService>().FromFactory<ParentalGateServiceFactory>().Single().NonLazy();
}
