/*
 * Tests the life of several singleton bases: how an instance comes to exist, what happens to a
 * second one, and what a caller gets after destruction. Small private classes at the end pick a
 * base and its flags, and the tests create, destroy and ask for them in different orders.
 * Destruction with DestroyNow takes effect at once, while Release and the removal of duplicates
 * are checked after a Step. The final test inspects attributes by reflection and creates no
 * objects.
 */
using Quil.ToolKit.Singletons;

namespace Glyphora.Tests.Foundation;

public class SingletonTests : GameTest
{
    [GameFact]
    public void AContainerServiceMustBeInstalledIgnoresDuplicatesAndIsGoneForGood()
    {
        // Asking before installation throws, and the message names the missing type.
        Assert.Contains(nameof(Installed), Assert.Throws<NullReferenceException>(() => Installed.instance).Message);

        Installed first = new SceneObject().Add<Installed>(), duplicate = new SceneObject().Add<Installed>();
        Assert.Equal((true, false), (first.SceneObject.IsKeptAcrossScenes, duplicate.SceneObject.IsKeptAcrossScenes));
        // Removing the duplicate must not clear the reference to the first instance.
        duplicate.DestroyNow();
        Assert.Same(first, Installed.instance);

        first.DestroyNow();
        // After destruction the answer is null and no longer an exception, so late callers can
        // tell that the service has gone.
        Assert.Null(Installed.instance);
        Assert.False(Installed.Run());
    }

    [GameFact]
    public void ASelfCreatingServiceRemovesDuplicatesAndComesBackAfterRelease()
    {
        // This first read creates the instance.
        var first = SelfCreating.instance;
        var duplicate = new SceneObject().With<SelfCreating>();
        Step();
        Assert.True(duplicate.IsDestroyed);
        Assert.Equal("_autoGlobal_Singleton/_autoGlobal_SelfCreating", first.Transform.Path);
        Assert.True(first.SceneObject.IsKeptAcrossScenes);

        SelfCreating.Release();
        Step();
        Assert.NotSame(first, SelfCreating.instance);
        // One wake and one destroy, with nothing repeated by the duplicate or the release.
        Assert.Equal("+-", first.Calls);
        // The duplicate and the old instance have left no roots behind.
        Assert.Single(Scenes.Roots);
    }

    [GameFact]
    public void AScenesOwnInstanceWakesOnceEvenWhenAskedForEarly()
    {
        // Asker is created first and asks for the service before the placed component has had its
        // own turn, so the lookup has to wake it early. A second wake later would turn "+" into
        // "++".
        var placed = Build(stage =>
        {
            stage.Child("first").With<Asker>();
            return stage.Child("second").Add<SelfCreating>();
        });

        Assert.Same(placed, SelfCreating.instance);
        Assert.Equal("+", placed.Calls);
    }

    [GameFact]
    public void APlacedManagerIsNeverCreatedAndASecondOneIsReported()
    {
        // Without autoCreate a read returns null and makes nothing.
        Assert.Null(Placed.Instance);
        var first = new SceneObject("one").Add<Placed>();
        var second = new SceneObject("two").Add<Placed>();

        Assert.Same(first, Placed.Instance);
        Assert.Contains((LogType.Error, $"{typeof(Placed).FullName} instance already exists!\nCurrent: /one\nNew: /two"), Logged);
        first.DestroyNow();
        // The second instance was reported but not destroyed, so it can take over.
        Assert.Same(second, Placed.Instance);
    }

    [GameFact]
    public void AnAutomaticManagerIsCreatedUntilTheApplicationQuits()
    {
        Assert.Equal(typeof(Automatic).FullName, Automatic.Instance!.Name);
        Assert.True(Automatic.Instance.SceneObject.IsKeptAcrossScenes);

        // Once the loop has stopped, a read gives null instead of creating an object during
        // shutdown.
        GameLoop.Stop();
        Assert.Null(Automatic.Instance);
    }

    [GameFact]
    public void ALazySingletonCannotBeHadAfterItsDestruction()
    {
        Assert.Equal($"(singleton) {typeof(Lazy).FullName}", Lazy.Instance.Name);
        Assert.Empty(Logged);

        // Unlike the automatic manager, this one throws when read after its destruction.
        Lazy.Instance.DestroyNow();
        Assert.Throws<ObjectDisposedException>(() => Lazy.Instance);
    }

    [GameFact]
    public void ALazySingletonAdoptsAPlacedInstanceWithAWarning()
    {
        // The component is added before Instance is read, so the read finds it instead of creating
        // one; that costs one warning.
        Assert.Same(new SceneObject().Add<Lazy>(), Lazy.Instance);
        Assert.Equal(LogType.Warning, Assert.Single(Logged).Type);
    }

    [Fact]
    public void EverySingletonGivesItsFlagsThroughTheConstructor()
    {
        // Flags set by name are set through reflection each time the attribute is read, in the frame that needs the singleton.
        var named = typeof(BehaviourSingletonAttribute).Assembly.GetTypes().Concat(typeof(Glyphora.LoadScene).Assembly.GetTypes())
            .SelectMany(type => type.GetCustomAttributesData(), (type, data) => (type, data))
            .Where(each => each.data.AttributeType == typeof(BehaviourSingletonAttribute) && each.data.NamedArguments.Count > 0)
            .Select(each => each.type.FullName);
        Assert.Empty(named);
    }

    private sealed class Installed : GlobalSingletonBehaviourDI<Installed>;

    [BehaviourSingleton(onlyActive: true)]
    private sealed class Placed : BehaviourSingleton<Placed>;

    [BehaviourSingleton(autoCreate: true, dontDestroyOnLoad: true)]
    private sealed class Automatic : BehaviourSingleton<Automatic>;

    private sealed class Lazy : SingletonBehaviour<Lazy>
    {
        /// <summary>
        /// The instance must already be available inside its own creation callback.
        /// </summary>
        protected override void OnCreate() => Assert.NotNull(Instance);
    }

    private sealed class SelfCreating : GlobalSingletonBehaviour<SelfCreating>
    {
        public string Calls { get; private set; } = "";

        protected override void DoAwake() => Calls += "+";

        protected override void DoDestroy() => Calls += "-";
    }

    private sealed class Asker : Behaviour
    {
        protected override void OnCreate() => Assert.Equal("+", SelfCreating.instance.Calls);
    }
}
