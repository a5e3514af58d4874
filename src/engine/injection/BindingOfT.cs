namespace Quil.Engine;

/// <summary>The fluent side of a <see cref="Binding"/> for the contract <typeparamref name="T"/>.</summary>
public sealed class Binding<T> : Binding
    where T : class
{
    internal Binding(Container container)
        : base(container, typeof(T))
    {
    }

    public Binding<T> To<TConcrete>()
        where TConcrete : T => With(Concrete = typeof(TConcrete));

    /// <summary>Also answers for the concrete type and for every interface it has.</summary>
    public Binding<T> AndInterfaces() => With(IncludesInterfaces = true);

    /// <summary>Answers only those who ask with this id.</summary>
    public Binding<T> WithId(string id) => With(Id = id);

    /// <summary>Makes one instance, at the first request, and shares it.</summary>
    public Binding<T> Single() => With(IsSingle = true);

    /// <summary>Makes an instance when the container starts, without waiting for a request.</summary>
    public Binding<T> NonLazy() => With(IsEager = true);

    /// <summary>The place among the container's <see cref="IInitializable"/> services: lower runs first, 0 is usual.</summary>
    public Binding<T> InitOrder(int order) => With(Order = order);

    public Binding<T> OnCreated(Action<T> action) => With(Created += instance => action((T)instance));

    public Binding<T> FromInstance(T instance) => With(Concrete = instance.GetType()).FromMethod(_ => instance).Single();

    public Binding<T> FromMethod(Func<Container, T> make) => With(Source = _ => make(Container));

    /// <summary>Makes the instance from the type that it is injected into, which is null for a direct request.</summary>
    public Binding<T> FromConsumer(Func<Type?, T> make) => With(Source = make);

    public Binding<T> FromFactory<TFactory>()
        where TFactory : class, IFactory<T> => FromMethod(container => container.Create<TFactory>().Create());

    public Binding<T> FromResource(string path) => FromMethod(_ =>
        Resources.Load(path, Concrete) as T ?? throw new ContainerException($"There is no {Concrete.Name} at \"{path}\"."));

    /// <summary>Adds the component to a new object, and injects it before its creation callback runs.</summary>
    public Binding<T> FromNewComponent(string? objectName = null)
    {
        Source = _ => Container.CreateSleepingComponent(Concrete, objectName ?? Concrete.Name);
        Finish = instance =>
        {
            Container.Inject(instance);
            ((Component)instance).SceneObject.SetActive(true);
        };
        return this;
    }

    // Lets each setter above be one expression: the assignment is the argument.
    private Binding<T> With<TValue>(TValue _) => this;
}
