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
        var withoutArgument = obj.AddComponent<BareListener>();
        obj.AddComponent<HookRecorder>();

        obj.SendMessage("Ping", "hello");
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

        bottom.SendMessageUpwards("Ping", "up");

        Assert.Equal(["up"], topListener.Received);
        Assert.Equal(["up"], bottomListener.Received);
    }

    [Fact]
    public void Host_messages_are_delivered_on_the_next_frame_and_unknown_objects_are_logged()
    {
        var listener = scene.AddRoot(SceneObject.CreateDetached("HostHelper")).AddComponent<Listener>();

        runner.Context.Host.Post("HostHelper", "Ping", "1");
        runner.Context.Host.Post("Nobody", "Ping", "2");
        Assert.Empty(listener.Received);
        runner.RunFrames(1);

        Assert.Equal(["1"], listener.Received);
        Assert.Contains(runner.Log.Messages, m => m.Contains("'Nobody'"));
    }

    private sealed class Listener : Component
    {
        public List<string> Received { get; } = [];

        private void Ping(string text) => Received.Add(text);
    }

    private sealed class BareListener : Component
    {
        public int Count { get; private set; }

        public void Ping() => Count++;
    }
}
