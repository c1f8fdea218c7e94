/*
 * Covers the two ways to send events: pooled EventMessage objects with in and out parameters, and
 * EventListener, which calls methods by name on registered objects. Mistakes in a message's
 * parameters are looked up in Faults.All, while broadcasts are judged by what the listeners heard.
 */
namespace Aldmere.Tests;

public class EventTests : SceneTest
{
    [Fact]
    public void ThereAreTwentyMessagesAndARemovedOneComesBackClean()
    {
        var taken = Enumerable.Range(0, 20).Select(index => EventMessageManager.CreateMessage("Old", index)!).ToList();
        Assert.Null(EventMessageManager.CreateMessage("TooMany"));

        taken[3].Response(true);
        taken[3].Remove();
        var again = EventMessageManager.CreateMessage("New", "a")!;
        again.AddInParam(1);

        // The removed message was the one free slot, so the same object returns. Its old
        // parameters and answer must be gone, or a new sender would read them.
        Assert.Same(taken[3], again);
        Assert.Equal(["a", 1], again.InParams!);
        Assert.False(again.IsOutParam(0));
    }

    [Fact]
    public void AParameterOfTheWrongTypeIsReportedButAMissingOneIsNot()
    {
        var message = EventMessageManager.CreateMessage("Event", "text")!;

        // Index 5 doesn't exist, so the default is returned without a fault.
        Assert.Equal(0, message.Param<int>(5));
        Assert.Empty(Faults.All);

        Assert.Equal(0, message.Param<int>(0));
        Assert.Contains(
            Faults.All,
            fault => fault.Name.Contains("System.String") && fault.Name.Contains("System.Int32")
        );
    }

    [Fact]
    public void ABroadcastReachesEachLivingListenerThatItsArgumentsFitOnce()
    {
        var (listener, destroyed) = (Add<Listener>(), Add<Listener>());
        EventListener.AddListener(destroyed, "Hear");
        // The third argument names the method to call; without it, the event's own name is used.
        EventListener.AddListener(listener, "Hear", "HearNothing");
        EventListener.AddListener(listener, "Hear", "NoSuchMethod");
        EventListener.AddListener(listener, "Hear");
        EventListener.AddListener(listener, "Hear");
        EngineObject.DestroyImmediate(destroyed);

        // The listener is registered for "Hear" twice but hears 5 once. HearNothing takes no
        // argument, so it doesn't fit and is passed over, as is the text sent next.
        EventListener.Broadcast("Hear", 5);
        EventListener.Broadcast("Hear", "wrong type");
        EventListener.RemoveListener(listener, "Hear");
        EventListener.Broadcast("Hear", 6);

        Assert.Equal([5], listener.Heard);
        Assert.Empty(destroyed.Heard);
    }

    private sealed class Listener : Behaviour
    {
        public List<int> Heard { get; } = [];

        private void Hear(int number) => Heard.Add(number);

        private void HearNothing() => Heard.Add(-1);
    }
}
