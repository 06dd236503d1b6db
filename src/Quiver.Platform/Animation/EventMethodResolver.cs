using System.Reflection;
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Animation;

/// <summary>Finds, by reflection, the method an animation event names on each component of an object.</summary>
internal static class EventMethodResolver
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// One receiver per component that has a void instance method of that name taking the event's argument type,
    /// or, failing that, taking nothing. The animator itself and the platform's base hooks are never called.
    /// </summary>
    public static EventReceivers Resolve(GameObject obj, AnimationEvent e)
    {
        var owners = new List<Component>();
        var calls = new List<Delegate>();
        var kinds = new List<EventArgumentKind>();
        foreach (var component in obj.Components)
        {
            if (component.IsDestroyed || component is Animator)
            {
                continue;
            }

            var type = component.GetType();
            var method = e.Kind == EventArgumentKind.None ? null : Find(type, e.Method, ParameterType(e.Kind));
            var kind = e.Kind;
            if (method is null)
            {
                method = Find(type, e.Method, null);
                kind = EventArgumentKind.None;
            }

            if (method is null)
            {
                continue;
            }

            owners.Add(component);
            kinds.Add(kind);
            calls.Add(kind switch
            {
                EventArgumentKind.String => method.CreateDelegate<Action<string>>(component),
                EventArgumentKind.Int => method.CreateDelegate<Action<int>>(component),
                EventArgumentKind.Float => method.CreateDelegate<Action<float>>(component),
                _ => method.CreateDelegate<Action>(component),
            });
        }

        return new EventReceivers([.. owners], [.. calls], [.. kinds]);
    }

    private static Type ParameterType(EventArgumentKind kind) => kind switch
    {
        EventArgumentKind.String => typeof(string),
        EventArgumentKind.Int => typeof(int),
        _ => typeof(float),
    };

    /// <summary>The most derived match, walking base classes for their private methods too, stopping at Component.</summary>
    private static MethodInfo? Find(Type type, string name, Type? parameter)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.ReturnType != typeof(void))
                {
                    continue;
                }

                var ps = m.GetParameters();
                if (parameter is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType == parameter)
                {
                    return m;
                }
            }
        }

        return null;
    }
}
