using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Roadtown.Engine.Hosting;

/// <summary>
/// Runs a type's static initialiser again and writes static read-only fields, which reflection alone cannot
/// do once a type is initialised (invoking the initialiser through reflection is silently skipped).
/// </summary>
internal static class StaticFieldAccess
{
    private static readonly ConcurrentDictionary<Type, Action?> Initialisers = new();
    private static readonly ConcurrentDictionary<FieldInfo, Action<object?>> Stores = new();

    /// <summary>Runs the static initialiser of <paramref name="type"/>; false when it has none.</summary>
    public static bool RunInitialiser(Type type)
    {
        var run = Initialisers.GetOrAdd(type, static t =>
        {
            var cctor = t.TypeInitializer;
            if (cctor == null) return null;
            var dm = new DynamicMethod("rerun_" + t.Name, typeof(void), Type.EmptyTypes, t.Module, skipVisibility: true);
            var il = dm.GetILGenerator();
            il.Emit(OpCodes.Call, cctor);
            il.Emit(OpCodes.Ret);
            return dm.CreateDelegate<Action>();
        });
        if (run == null) return false;
        run();
        return true;
    }

    /// <summary>Writes a static field, read-only or not.</summary>
    public static void Store(FieldInfo field, object? value)
    {
        if (!field.IsInitOnly)
        {
            field.SetValue(null, value);
            return;
        }
        var store = Stores.GetOrAdd(field, static f =>
        {
            var dm = new DynamicMethod("store_" + f.Name, typeof(void), new[] { typeof(object) }, f.Module, skipVisibility: true);
            var il = dm.GetILGenerator();
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(f.FieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, f.FieldType);
            il.Emit(OpCodes.Stsfld, f);
            il.Emit(OpCodes.Ret);
            return dm.CreateDelegate<Action<object?>>();
        });
        store(value);
    }
}
