using System.Reflection;
using System.Runtime.CompilerServices;

namespace Roadtown.Engine.Hosting;

/// <summary>
/// Puts every static field of the given assemblies back to its value at process start, so that a new
/// host starts as a fresh launch would: every writable static field (auto-property backing fields and
/// field-like events too) is cleared, then each type's static initialiser runs again, types whose
/// initialisers read other types' statics after those. Read-only static fields keep the object they
/// held, with its launch contents put back (lists, dictionaries, arrays and plain objects), because
/// compiled code may have that reference or value built in.
/// Hosts that do this must not run side by side in one process.
/// </summary>
public static class ProcessFields
{
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void ResetToLaunchValues(IEnumerable<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var types = new List<Type>();
        foreach (var asm in assemblies)
        {
            ArgumentNullException.ThrowIfNull(asm, nameof(assemblies));
            types.AddRange(LoadableTypes(asm));
        }
        ResetTypesToLaunchValues(types);
    }

    /// <summary>Resets only the given types (and nothing they refer to).</summary>
    public static void ResetTypesToLaunchValues(IEnumerable<Type> types)
    {
        ArgumentNullException.ThrowIfNull(types);
        var chosen = new List<Type>();
        var seen = new HashSet<Type>();
        foreach (var t in types)
        {
            if (t != null && seen.Add(t) && HoldsState(t)) chosen.Add(t);
        }

        var readOnly = new List<(FieldInfo Field, object? Before)>();
        foreach (var type in chosen)
        {
            foreach (var f in StateFields(type))
            {
                if (f.IsInitOnly) readOnly.Add((f, f.GetValue(null)));
                else f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
            }
        }

        foreach (var type in InitialiserOrder.Sort(chosen))
        {
            try
            {
                StaticFieldAccess.RunInitialiser(type);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"The static initialiser of {type.FullName} failed while its process-wide fields were being reset: {e.Message}", e);
            }
        }

        foreach (var (field, before) in readOnly) KeepIdentity(field, before);
    }

    /// <summary>Finds a static field written as "Class.field" among the assemblies.</summary>
    public static FieldInfo? Find(IEnumerable<Assembly> assemblies, string qualified, out string error)
    {
        error = "";
        if (string.IsNullOrWhiteSpace(qualified))
        {
            error = "no field named";
            return null;
        }
        int dot = qualified.LastIndexOf('.');
        if (dot <= 0 || dot == qualified.Length - 1)
        {
            error = $"'{qualified}' is not of the form Class.field.";
            return null;
        }
        string typeName = qualified[..dot];
        string fieldName = qualified[(dot + 1)..];
        foreach (var asm in assemblies)
        {
            foreach (var type in LoadableTypes(asm))
            {
                if (type.Name != typeName && type.FullName != typeName) continue;
                var f = type.GetField(fieldName, StaticFields | BindingFlags.FlattenHierarchy);
                if (f != null) return f;
                error = $"Class {typeName} has no process-wide field '{fieldName}'.";
                return null;
            }
        }
        error = $"No class named '{typeName}'.";
        return null;
    }

    public static Type? FindType(IEnumerable<Assembly> assemblies, string name)
    {
        foreach (var asm in assemblies)
        {
            foreach (var type in LoadableTypes(asm))
            {
                if (type.Name == name || type.FullName == name) return type;
            }
        }
        return null;
    }

    private static void KeepIdentity(FieldInfo field, object? before)
    {
        var fresh = field.GetValue(null);
        if (ReferenceEquals(fresh, before)) return;
        bool immutable = before == null || fresh == null || field.FieldType.IsValueType
            || before is string or Type or Delegate or MemberInfo;
        if (!immutable && !LaunchValueCopier.CopyInto(fresh!, before!)) return; // cannot copy: the fresh object stays
        StaticFieldAccess.Store(field, before);
    }

    private static bool HoldsState(Type type)
    {
        if (type.IsGenericTypeDefinition || type.ContainsGenericParameters) return false;
        if (type.IsDefined(typeof(CompilerGeneratedAttribute), false) || type.Name.Contains('<', StringComparison.Ordinal)) return false;
        return StateFields(type).Any();
    }

    private static IEnumerable<FieldInfo> StateFields(Type type)
    {
        foreach (var f in type.GetFields(StaticFields))
        {
            if (f.IsLiteral || f.FieldType.IsPointer || f.FieldType.IsByRefLike || f.FieldType.IsFunctionPointer) continue;
            yield return f;
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly asm)
    {
        try
        {
            return asm.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return ex.Types.Where(t => t != null)!;
        }
    }
}
