/*
 * Finds by reflection which hooks a component type overrides, adding each type's own to those of
 * its base up to Component, and caches the result per type.
 */
using System.Reflection;

namespace Vessagard.Engine;

/// <summary>Knows which hooks a type overrides, so that idle components cost nothing in a frame.</summary>
internal static class HookTable
{
    private static readonly Dictionary<Type, Hook> known = [];

    public static Hook OverriddenBy(Type type)
    {
        if (known.TryGetValue(type, out var hooks))
            return hooks;
        if (type == typeof(Component))
            return 0;

        hooks = OverriddenBy(type.BaseType!);
        const BindingFlags own = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // OnUpdate leaves "Update", which parses as a flag; OnMoved leaves "Moved", which does not
        // and adds nothing.
        foreach (var method in type.GetMethods(own))
            if (method.IsVirtual && method.Name is ['O', 'n', .. var name] && Enum.TryParse(name, out Hook hook))
                hooks |= hook;
        return known[type] = hooks;
    }
}
