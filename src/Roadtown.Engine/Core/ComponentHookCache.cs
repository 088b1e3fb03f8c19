using System.Collections.Concurrent;
using System.Reflection;

namespace Roadtown.Engine.Core;

/// <summary>Finds, once per component type, which hooks it overrides, so the world calls only those.</summary>
internal static class ComponentHookCache
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks Get(Type type) => Cache.GetOrAdd(type, Compute);

    private static ComponentHooks Compute(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "OnFrame")) hooks |= ComponentHooks.Frame;
        if (Overrides(type, "OnPhysicsStep")) hooks |= ComponentHooks.PhysicsStep;
        if (Overrides(type, "OnAfterFrame")) hooks |= ComponentHooks.AfterFrame;
        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay") || Overrides(type, "OnTriggerLeave")) hooks |= ComponentHooks.Trigger;
        if (Overrides(type, "OnCollision")) hooks |= ComponentHooks.Collision;
        if (Overrides(type, "OnPause")) hooks |= ComponentHooks.Pause;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        // an overload of the same name (OnFrame(int)) or a method hiding the hook with "new" is not an override
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
            }
        }
        return false;
    }
}
