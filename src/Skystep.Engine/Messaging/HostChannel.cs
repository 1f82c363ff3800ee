using System.Collections.Concurrent;

namespace Skystep.Engine;

/// <summary>
/// Named messages from outside the game (a host application): "call method M with text A on the object named O".
/// Any thread may post; delivery happens on the main thread at the start of the next frame. A message reaches
/// public methods only, and only the pairs <see cref="Admits"/> lets through when the game has set it. An unknown
/// object or a refused message is logged and ignored; a method that no component of the object has is ignored.
/// </summary>
public sealed class HostChannel
{
    private readonly ConcurrentQueue<(string ObjectName, string Method, string Argument)> inbox = new();

    /// <summary>Which (object, method) pairs the host may address; none admits every public method.</summary>
    public Func<string, string, bool>? Admits { get; set; }

    public void Post(string objectName, string method, string argument = "") => inbox.Enqueue((objectName, method, argument));

    internal void Deliver(SceneManager scenes)
    {
        while (inbox.TryDequeue(out var message))
        {
            if (Admits is { } admits && !admits(message.ObjectName, message.Method))
            {
                PlatformLog.Warning($"A host message {message.Method} for '{message.ObjectName}' is not one the host may send; it was ignored.");
                continue;
            }

            var target = scenes.FindByName(message.ObjectName);
            if (target is null || !target.ActiveInHierarchy)
            {
                PlatformLog.Warning($"A host message {message.Method} was sent to '{message.ObjectName}', which is not in the scene.");
                continue;
            }

            target.SendOutsideMessage(message.Method, message.Argument);
        }
    }
}
