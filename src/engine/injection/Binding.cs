using Autofac;
using Autofac.Builder;
using Autofac.Core;

namespace Quil.Engine;

/// <summary>How a container answers for a type. Unless told otherwise it constructs a new instance for each request.</summary>
public abstract class Binding
{
    private protected Binding(Container container, Type contract)
    {
        Container = container;
        Contracts = [contract];
        Concrete = contract;
    }

    internal List<Type> Contracts { get; }

    internal bool IsEager { get; private protected set; }

    internal int Order { get; private protected set; }

    private protected Container Container { get; }

    private protected Type Concrete { get; set; }

    private protected string? Id { get; set; }

    private protected bool IsSingle { get; set; }

    private protected bool IncludesInterfaces { get; set; }

    /// <summary>Makes an instance for a consumer of the given type; null means the constructor.</summary>
    private protected Func<Type?, object>? Source { get; set; }

    /// <summary>Runs once the instance can be resolved, so that injection methods may depend on each other.</summary>
    private protected Action<object>? Finish { get; set; }

    private protected Action<object>? Created { get; set; }

    internal void RegisterIn(ContainerBuilder builder)
    {
        if (IncludesInterfaces)
            Contracts.AddRange(Concrete.GetInterfaces().Append(Concrete).Except([.. Contracts]));

        var registration = RegistrationBuilder.ForDelegate(Concrete, (_, parameters) => Make(parameters))
            .As([new KeyedService(this, typeof(object)), .. Contracts.Select(contract => ServiceOf(contract, Id))])
            .OnActivated(activated => Complete(activated.Instance));
        if (IsSingle)
            registration.SingleInstance();

        // The container disposes only the singles that it constructed.
        if (!IsSingle || Source is not null)
            registration.ExternallyOwned();

        builder.RegisterComponent(registration.CreateRegistration());
    }

    internal bool Serves(Type contract, string? id) => Id == id && Contracts.Contains(contract);

    internal static Service ServiceOf(Type contract, string? id) =>
        id is null ? new TypedService(contract) : new KeyedService(id, contract);

    private object Make(IEnumerable<Parameter> parameters) => Source is null
        ? Container.Construct(Concrete, [])
        : Source(parameters.OfType<TypedParameter>().FirstOrDefault()?.Value as Type);

    private void Complete(object instance)
    {
        if (Source is null)
            Container.Inject(instance);

        Finish?.Invoke(instance);
        Created?.Invoke(instance);
    }
}
