namespace Quil.ToolKit.AdvertisementService.Services;

/// <summary>What the steps of the advertising's set-up chain on.</summary>
public interface IAdServiceBuilder
{
    Container Container { get; }
}

public sealed record AdServiceBuilder(Container Container) : IAdServiceBuilder;

public interface IAdServiceLocatorBuilder;

public sealed class AdServiceLocatorBuilder : IAdServiceLocatorBuilder;
