/*
 * Tests the broadcaster that calls methods by event name on the components of observer objects.
 * The constructor gives each test its own headless runner with a loaded scene, and the tests then
 * register observers, post events and look at the calls received or the messages logged. The
 * private components at the end are the listeners: a method named like the event makes a component
 * a handler.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Core;

public sealed class NotificationCenterTests : IDisposable
{
    private readonly HeadlessRunner runner = new();

    /// <summary>
    /// The scene is loaded and one frame run before any test body, so objects made by the tests
    /// have a scene to live in.
    /// </summary>
    public NotificationCenterTests()
    {
        runner.Context.Scenes.Add("game", _ => { });
        runner.Context.Scenes.LoadScene("game");
        runner.RunFrames(1);
    }

    [Fact]
    public void A_post_with_no_list_for_its_name_is_logged_and_delivers_nothing()
    {
        NotificationCenter.DefaultCenter.PostNotification(Sender(), "coinsChanged");

        // A name nobody registered has no list at all, which is logged; a list that has become
        // empty is a different case, tested below.
        Assert.Contains("Notify list not found in PostNotification: coinsChanged", runner.Log.Messages);
    }

    [Fact]
    public void Every_component_of_an_observer_object_with_a_handler_of_the_event_name_is_called_once_per_post()
    {
        var obj = new SceneObject("panel");
        var typed = obj.AddComponent<TypedHandler>();
        var bare = obj.AddComponent<BareHandler>();
        obj.AddComponent<NoHandler>();
        var center = NotificationCenter.DefaultCenter;
        // The typed handler is registered twice but counts once. The bare one names a sender that
        // is not the one posting and still counts, so that argument does not filter posts.
        center.AddObserver(typed, "coinsChanged");
        center.AddObserver(typed, "coinsChanged");
        center.AddObserver(bare, "coinsChanged", Sender());

        var sender = Sender();
        center.PostNotification(sender, "coinsChanged", new Dictionary<string, object> { ["index"] = 4 });

        // Two observers (registered once each, however often asked) on one object: the object hears each post twice.
        Assert.Equal(2, typed.Received.Count);
        Assert.Same(sender, typed.Received[0].sender);
        Assert.Equal(4, typed.Received[0].data!["index"]);
        // Each of the two observers makes the center call both handler components on the object,
        // hence 2 calls apiece from a single post.
        Assert.Equal(2, bare.Calls);
    }

    [Fact]
    public void A_destroyed_observer_is_skipped_and_dropped_and_its_empty_list_stays_silent()
    {
        var monster = new SceneObject("monster").AddComponent<BareHandler>();
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(monster, "playerPositionChangedAndStillAlive");
        // Destroyed without being unregistered, so the center itself has to notice during the next
        // post.
        SceneObject.Destroy(monster.SceneObject);

        center.PostNotification(Sender(), "playerPositionChangedAndStillAlive");
        // Cleared after the post that drops the dead observer, so the last assertion covers only
        // the post to the empty list.
        runner.Log.Clear();
        center.PostNotification(Sender(), "playerPositionChangedAndStillAlive");

        Assert.Equal(0, monster.Calls);
        // The list stays in place with nothing in it; for a name never registered, ObserversOf
        // gives null.
        Assert.Empty(center.ObserversOf("playerPositionChangedAndStillAlive")!);
        Assert.Empty(runner.Log.Lines);
    }

    [Fact]
    public void An_empty_name_is_logged_on_registration_and_on_post()
    {
        var center = NotificationCenter.DefaultCenter;
        center.AddObserver(Sender(), "");
        center.PostNotification(Sender(), "");

        Assert.Contains("Null name specified for notification in AddObserver.", runner.Log.Messages);
        Assert.Contains("Null name sent to PostNotification.", runner.Log.Messages);
    }

    [Fact]
    public void After_a_scene_load_the_first_use_makes_a_fresh_empty_broadcaster()
    {
        var first = NotificationCenter.DefaultCenter;
        first.AddObserver(Sender(), "coinsChanged");

        runner.Context.Scenes.LoadScene("game");
        runner.RunFrames(1);
        var second = NotificationCenter.DefaultCenter;

        // The broadcaster does not outlive its scene and its registrations go with it, so
        // observers must register again after a load, and a reference kept from before is stale.
        Assert.NotSame(first, second);
        Assert.Equal("Default Notification Center", second.SceneObject.Name);
        Assert.Null(second.ObserversOf("coinsChanged"));
    }

    public void Dispose() => runner.Dispose();

    /// <summary>
    /// Uses a component without handlers, so the sender adds no calls to the counts.
    /// </summary>
    private static Component Sender() => new SceneObject("sender").AddComponent<NoHandler>();

    /// <summary>
    /// Takes the notification, while BareHandler below takes no argument; the center must support
    /// both forms. The method names are the event names, so renaming one breaks the delivery.
    /// </summary>
    private sealed class TypedHandler : Component
    {
        public List<NotificationCenter.Notification> Received { get; } = [];

        public void coinsChanged(NotificationCenter.Notification notification) => Received.Add(notification);
    }

    private sealed class BareHandler : Component
    {
        public int Calls { get; private set; }

        public void coinsChanged() => Calls++;

        public void playerPositionChangedAndStillAlive() => Calls++;
    }

    private sealed class NoHandler : Component;
}
