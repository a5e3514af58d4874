/*
 * Checks the two ways of registering with the static service locator: groups, which collect, and
 * single services, which replace. The registered types are private to this class, so other tests
 * cannot have filled their entries.
 */
using Quil.ToolKit.AdvertisementService;

namespace Glyphora.Tests.Ads;

public sealed class ServiceLocatorTests
{
    [Fact]
    public void AGroupIsOneListThatGrowsAndASingleServiceIsReplaced()
    {
        var group = AdvertisementServiceLocator.ServicesFor<Member>();
        Assert.Empty(group);

        AdvertisementServiceLocator.RegisterForGroup(new Member("a"));
        // Taken before "b" is registered and yet expected to hold it: the locator gives out its
        // live list.
        var first = AdvertisementServiceLocator.ServicesFor<Member>();
        AdvertisementServiceLocator.RegisterForGroup(new Member("b"));
        Assert.Equal(["a", "b"], first.Select(member => member.Name));

        // Must come before the first registration, since the error is raised only while the type
        // has no service.
        var missing = Assert.Throws<InvalidOperationException>(AdvertisementServiceLocator.ServiceFor<Single>);
        Assert.Equal($"Service {typeof(Single).FullName} not found in service locator store", missing.Message);
        AdvertisementServiceLocator.Register(new Single("old"));
        AdvertisementServiceLocator.Register(new Single("new"));
        Assert.Equal("new", AdvertisementServiceLocator.ServiceFor<Single>().Name);
    }

    private sealed record Member(string Name);

    private sealed record Single(string Name);
}
