/*
 * Checks how a Container answers requests: by scope, id, list and consumer, across parent and
 * child containers, and through circular needs. The first two tests build containers by hand,
 * binding before Build and resolving after it. The third starts a whole game, where project and
 * scene installers bind values and Listener and Starter write to the shared Heard list, whose
 * order is the result.
 */
namespace Glyphora.Tests.Assets;

public class ContainerTests : GameTest
{
    private static List<string> Heard => GameInstance.Current.Get<Calls>();

    private interface IToy;

    /// <summary>
    /// The third test must register installers and scenes before the game starts, so it calls Start
    /// itself.
    /// </summary>
    protected override bool StartsByItself => false;

    [GameFact]
    public void ScopesIdsListsAndConsumersAreAnswered()
    {
        var container = new Container();
        container.Bind<Ball>().AndInterfaces().Single();
        container.Bind<IToy>().To<Kite>();
        container.Bind<IToy>().WithId("spare").To<Ball>();
        container.Bind<string>().FromConsumer(type => type?.Name ?? "nobody");
        // Before Build the request throws; after it, an unbound type gives an empty list.
        Assert.Throws<ContainerException>(() => container.ResolveAll<Uri>());
        container.Build();

        // The 4 fills the one parameter that no binding covers. The list holds the shared Ball and
        // a new Kite, but not the ball bound under an id.
        var child = container.Create<Child>(4);

        Assert.Equal((4, nameof(Child)), (child.Age, child.Label));
        Assert.Same(container.Resolve<Ball>(), child.Toys[0]);
        Assert.NotSame(container.Resolve<IToy>(), Assert.IsType<Kite>(child.Toys[1]));
        Assert.NotSame(child.Toys[0], Assert.IsType<Ball>(child.Spare));
        Assert.Empty(container.ResolveAll<Uri>());

        using var below = new Container(container);
        below.Bind<IToy>().To<Kite>();
        below.Build();
        var toys = below.Resolve<IEnumerable<IToy>>().ToList();
        // The parent's two toys come first, then the child's own; the parent goes on seeing only
        // two.
        Assert.Equal([typeof(Ball), typeof(Kite), typeof(Kite)], toys.Select(toy => toy.GetType()));
        Assert.Same(child.Toys[0], toys[0]);
        Assert.Equal(2, container.Resolve<IToy[]>().Length);
        Assert.Contains(nameof(Child), Assert.Throws<ContainerException>(() => container.Create<Child>()).Message);
    }

    [GameFact]
    public void InjectionMethodsMayNeedEachOtherButConstructorsMayNot()
    {
        var container = new Container();
        container.Bind<Hen>().Single();
        container.Bind<Egg>().Single();
        container.Bind<Snake>();
        container.Bind<Kite>().FromMethod(_ => throw new FormatException());
        container.Build();

        // Hen and Egg need each other through fields, filled after construction, so both can exist
        // first. Snake needs a Snake to be constructed at all, which is reported instead of
        // recursing without end.
        Assert.Same(container.Resolve<Hen>(), container.Resolve<Hen>().Egg!.Hen);
        Assert.Throws<ContainerException>(() => container.Resolve<Snake>());
        Assert.Throws<FormatException>(() => container.Resolve<Kite>());
    }

    [GameFact]
    public void ASceneHasItsOwnContainerUnderTheProjectsAndIsInjectedBeforeItWakes()
    {
        Container.ProjectInstallers.Add(new Bindings(container =>
        {
            container.Bind<string>().FromInstance("project");
            container.Bind<Starter>().FromInstance(new("late")).AndInterfaces().InitOrder(100);
            container.Bind<Starter>().FromInstance(new("early")).AndInterfaces().InitOrder(-20);
            container.Bind<Listener>().FromNewComponent("service").Single().NonLazy();
        }));
        Scenes.Register(0, "own", stage => stage.Child("a").With<Listener>().With<SceneContext>(context =>
            context.Installers.Add(new Bindings(container =>
            {
                container.Bind<string>().FromInstance("scene");
                container.Bind<IInitializable>().FromInstance(new Starter("of scene"));
            }))));
        Scenes.Register(1, "plain", stage => stage.Child("b").With<Listener>());

        Start();
        Container.Current.Clone(Template.Create("c").With<Listener>());
        Scenes.Load(1);
        Step();

        // The scene's word hides the project's for a and the clone, while b, whose scene has no
        // context, falls back to the project's. InitOrder puts -20 before 100 whatever the order
        // of binding.
        Assert.Equal(["service project", "early", "late", "a scene", "of scene", "c(Clone) scene", "b project"], Heard);
        Assert.False(Container.Project.Resolve<Listener>().IsDestroyed);
    }

    private sealed class Ball : IToy;

    private sealed class Kite : IToy;

    private sealed record Snake(Snake Tail, string? Name = null);

    private sealed class Child(int age, List<IToy> toys, string label)
    {
        public int Age => age;

        public List<IToy> Toys => toys;

        public string Label => label;

        public IToy? Spare { get; private set; }

        [Inject]
        private void Give([Inject(Id = "spare")] IToy spare, [Inject(Optional = true)] Uri? unbound) => Spare = spare;
    }

    private sealed class Hen
    {
        [Inject] public Egg? Egg = null;
    }

    private sealed class Egg
    {
        [Inject] public Hen? Hen = null;
    }

    private sealed class Starter(string name) : IInitializable
    {
        public void Initialize() => Heard.Add(name);
    }

    private sealed class Listener : Component
    {
        /// <summary>
        /// Would be heard as "none" if waking came before injection.
        /// </summary>
        [Inject] private readonly string word = "none";

        protected override void OnCreate() => Heard.Add($"{Name} {word}");
    }

    private sealed class Bindings(Action<Container> bind) : Installer
    {
        public override void InstallBindings() => bind(Container);
    }

    /// <summary>What the game's services and objects heard, in order.</summary>
    private sealed class Calls : List<string>;
}
