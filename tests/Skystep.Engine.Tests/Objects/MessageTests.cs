/*
 * Checks how named messages find methods on scene components, both from game code and from the
 * host. Game code calls SendMessage or SendMessageUpwards on an object, and the effect shows at
 * once. The host posts an object name, a method name and an optional text, which wait until a
 * frame runs. The nested listener components record what arrives, and the tests compare those
 * records. xunit builds a new instance for each test, so the runner and its "main" scene are not
 * shared between tests.
 */
using Skystep.Engine;

namespace Skystep.Engine.Tests.Objects;

public sealed class MessageTests
{
    private readonly HeadlessRunner runner = new();
    private readonly Scene scene;

    public MessageTests() => scene = runner.Context.Scenes.CreateScene("main");

    [Fact]
    public void A_message_reaches_every_component_of_the_object_that_has_a_method_of_that_name()
    {
        var obj = scene.AddRoot(SceneObject.CreateDetached("target"));
        var withArgument = obj.AddComponent<Listener>();
        // BareListener's Ping takes no parameter, so its count of 1 shows that a handler may
        // ignore the argument that was sent.
        var withoutArgument = obj.AddComponent<BareListener>();
        obj.AddComponent<HookRecorder>();

        obj.SendMessage("Ping", "hello");
        // No listener here declares this name; the call must return quietly and leave both records
        // as they were.
        obj.SendMessage("NothingHandlesThis", 3);

        Assert.Equal(["hello"], withArgument.Received);
        Assert.Equal(1, withoutArgument.Count);
    }

    [Fact]
    public void A_message_sent_upwards_reaches_the_object_and_each_ancestor()
    {
        var top = scene.AddRoot(SceneObject.CreateDetached("top"));
        var middle = top.AddChild("middle");
        var bottom = middle.AddChild("bottom");
        var topListener = top.AddComponent<Listener>();
        var bottomListener = bottom.AddComponent<Listener>();

        // The middle object has no listener, so the walk has to carry on past an object that
        // handles nothing.
        bottom.SendMessageUpwards("Ping", "up");

        Assert.Equal(["up"], topListener.Received);
        Assert.Equal(["up"], bottomListener.Received);
    }

    [Fact]
    public void Host_messages_are_delivered_on_the_next_frame_and_unknown_objects_are_logged()
    {
        var listener = scene.AddRoot(SceneObject.CreateDetached("HostHelper")).AddComponent<HostListener>();

        runner.Context.Host.Post("HostHelper", "Ping", "1");
        runner.Context.Host.Post("Nobody", "Ping", "2");
        Assert.Empty(listener.Received);
        runner.RunFrames(1);

        Assert.Equal(["1"], listener.Received);
        Assert.Contains(runner.Log.Messages, m => m.Contains("'Nobody'"));
    }

    [Fact]
    public void Host_messages_reach_public_methods_only_and_the_pairs_the_game_admits()
    {
        var listener = scene.AddRoot(SceneObject.CreateDetached("HostHelper")).AddComponent<HostListener>();
        runner.RunFrames(1);
        Assert.Equal(1, listener.Awakened);

        // Awake is protected internal and Secret is private. If either were delivered, Awakened
        // would become 2 or Received would gain "secret x".
        runner.Context.Host.Post("HostHelper", "Awake");
        runner.Context.Host.Post("HostHelper", "Secret", "x");
        runner.Context.Host.Post("HostHelper", "Ping", "public");
        runner.RunFrames(1);
        // Ping is public, yet the predicate yields false for ("HostHelper", "Ping"), so the second
        // Ping is dropped with a warning.
        runner.Context.Host.Admits = (objectName, method) => objectName == "HostHelper" && method == "Pong";
        runner.Context.Host.Post("HostHelper", "Ping", "refused");
        runner.RunFrames(1);

        Assert.Equal(1, listener.Awakened);
        Assert.Equal(["public"], listener.Received);
        Assert.Contains(runner.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Ping") && l.Message.Contains("not one the host may send"));
    }

    [Fact]
    public void Asking_for_many_names_a_component_lacks_does_not_grow_the_handler_table()
    {
        var obj = scene.AddRoot(SceneObject.CreateDetached("target"));
        obj.AddComponent<HostListener>();
        // One real send fills the table for this type before its size is read; the later count is
        // compared with that size.
        obj.SendMessage("Ping", "first");
        var names = MessageDispatcher.CachedNames(typeof(HostListener));

        for (var i = 0; i < 1000; i++)
        {
            obj.SendMessage("Missing" + i);
        }

        Assert.Equal(names, MessageDispatcher.CachedNames(typeof(HostListener)));
        // The lower bound keeps an empty table from passing; HostListener itself declares Ping,
        // Awake and Secret.
        Assert.InRange(names, 3, 10);
    }

    private sealed class HostListener : Component
    {
        public List<string> Received { get; } = [];

        public int Awakened { get; private set; }

        public void Ping(string text) => Received.Add(text);

        protected internal override void Awake() => Awakened++;

        private void Secret(string text) => Received.Add("secret " + text);
    }

    private sealed class Listener : Component
    {
        public List<string> Received { get; } = [];

        /// <summary>
        /// Private on purpose for these tests: SendMessage reaches it, whereas a host message would
        /// not.
        /// </summary>
        private void Ping(string text) => Received.Add(text);
    }

    private sealed class BareListener : Component
    {
        public int Count { get; private set; }

        public void Ping() => Count++;
    }
}
