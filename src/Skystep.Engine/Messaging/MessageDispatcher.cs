using System.Collections.Concurrent;
using System.Reflection;

namespace Skystep.Engine;

/// <summary>
/// Delivery of a message by method name to a component. The method may take no argument or one that accepts the
/// message's argument; public or not, except for messages from outside the game, which reach public methods only.
/// Each component type's handlers are listed once, by name, so a message costs no reflection scan and the table
/// holds the methods that exist, however many names are asked for.
/// </summary>
internal static class MessageDispatcher
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, MethodInfo[]>> Handlers = new();

    /// <summary>Calls the handler if the component has one; true when a handler ran.</summary>
    public static bool Deliver(Component component, string method, object? argument, bool publicOnly = false)
    {
        if (!Handlers.GetOrAdd(component.GetType(), List).TryGetValue(method, out var candidates))
        {
            return false;
        }

        foreach (var handler in candidates)
        {
            var parameters = handler.GetParameters();
            if ((handler.IsPublic || !publicOnly) && parameters.Length == 1 && Accepts(parameters[0].ParameterType, argument))
            {
                Guard.Run(static state => state.Handler.Invoke(state.Component, [state.Argument]), (Handler: handler, Component: component, Argument: argument), component);
                return true;
            }
        }

        foreach (var handler in candidates)
        {
            if ((handler.IsPublic || !publicOnly) && handler.GetParameters().Length == 0)
            {
                Guard.Run(static state => state.Handler.Invoke(state.Component, null), (Handler: handler, Component: component), component);
                return true;
            }
        }

        return false;
    }

    /// <summary>The message handlers a type declares (its own and its bases' below <see cref="Component"/>), by name.</summary>
    private static IReadOnlyDictionary<string, MethodInfo[]> List(Type componentType)
    {
        var found = new Dictionary<string, List<MethodInfo>>(StringComparer.Ordinal);
        for (var type = componentType; type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (!method.IsGenericMethodDefinition && method.GetParameters().Length <= 1)
                {
                    if (!found.TryGetValue(method.Name, out var list))
                    {
                        list = [];
                        found[method.Name] = list;
                    }

                    list.Add(method);
                }
            }
        }

        return found.ToDictionary(p => p.Key, p => p.Value.ToArray(), StringComparer.Ordinal);
    }

    private static bool Accepts(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(argument);

    /// <summary>How many handler names the table holds for a type, for the tests of its bound.</summary>
    internal static int CachedNames(Type componentType) => Handlers.TryGetValue(componentType, out var names) ? names.Count : 0;
}
