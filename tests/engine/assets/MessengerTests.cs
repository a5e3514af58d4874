/*
 * Checks that Messenger reaches the listeners of a name that fit a message, whatever the others
 * do, and forgets a name once its last listener leaves.
 */
namespace Glyphora.Tests.Assets;

public class MessengerTests : GameTest
{
    [GameFact]
    public void ListenersMayLeaveFailOrNotFitWithoutRobbingTheOthers()
    {
        var heard = new List<string>();
        void Once(int count, SceneObject sender)
        {
            heard.Add("once");
            Messenger.Unsubscribe<int, SceneObject>("ping", Once);
        }

        Messenger.Subscribe<int, SceneObject>("ping", Once);
        // Takes a string, so it fits neither message and accounts for both faults.
        Messenger.Subscribe<string>("ping", heard.Add);
        Messenger.Subscribe<int, SceneObject>("ping", (count, sender) => heard.Add($"{count} {sender.Name}"));

        Messenger.Dispatch("ping", 1, new SceneObject("a"));
        // Sent as an EngineObject, yet it reaches the SceneObject listener: the value's own type
        // counts.
        Messenger.Dispatch<int, EngineObject>("ping", 2, new SceneObject("b"));

        Assert.Equal(["once", "1 a", "2 b"], heard);
        Assert.Equal(2, TakeFaults().Length);
    }

    [GameFact]
    public void ANameIsKnownOnlyWhileSomeoneListens()
    {
        Action listener = () => Assert.Fail("It had left.");
        // Leaving before joining does nothing.
        Messenger.Unsubscribe("ping", listener);
        Messenger.Subscribe("ping", listener);
        Assert.True(Messenger.HasSubscribers("ping"));

        Messenger.Unsubscribe("ping", listener);
        Messenger.Dispatch("ping");
        Assert.False(Messenger.HasSubscribers("ping"));
    }
}
