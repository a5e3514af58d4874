namespace Quil.ToolKit.Configurations.Inject;

/// <summary>Hands the container's brand to the static <see cref="AppConfig"/>, as early as it can.</summary>
public sealed class OutdatedSystemInstaller : IInitializable
{
    private IAppBrandConfig config = null!;
    private IAppBrandConfigIos configIos = null!;

    [Inject]
    public void Construct(IAppBrandConfig brandConfig, IAppBrandConfigIos brandConfigIos)
    {
        (config, configIos) = (brandConfig, brandConfigIos);
        Initialize();
    }

    public void Initialize() => AppConfig.Init(config, configIos);
}
