using System.Collections.Concurrent;
using System.Reflection;

namespace Skystep.Engine;

/// <summary>
/// Delivery of a message by method name to a component. The method may take no argument or one that accepts the
/// message's argument; public or not. Lookups are cached per type and name, so a message costs no reflection scan.
/// </summary>
internal static class MessageDispatcher
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Handlers = new();

    /// <summary>Calls the handler if the component has one; true when a handler ran.</summary>
    public static bool Deliver(Component component, string method, object? argument)
    {
        var candidates = Handlers.GetOrAdd((component.GetType(), method), Find);
        foreach (var handler in candidates)
        {
            var parameters = handler.GetParameters();
            if (parameters.Length == 1 && Accepts(parameters[0].ParameterType, argument))
            {
                Guard.Run(static state => state.Handler.Invoke(state.Component, [state.Argument]), (Handler: handler, Component: component, Argument: argument), component);
                return true;
            }
        }

        foreach (var handler in candidates)
        {
            if (handler.GetParameters().Length == 0)
            {
                Guard.Run(static state => state.Handler.Invoke(state.Component, null), (Handler: handler, Component: component), component);
                return true;
            }
        }

        return false;
    }

    private static MethodInfo[] Find((Type Type, string Name) key)
    {
        var found = new List<MethodInfo>();
        for (var type = key.Type; type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (method.Name == key.Name && !method.IsGenericMethodDefinition && method.GetParameters().Length <= 1)
                {
                    found.Add(method);
                }
            }
        }

        return [.. found];
    }

    private static bool Accepts(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(argument);
}
