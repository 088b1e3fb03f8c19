using System.Reflection;
using System.Runtime.CompilerServices;

namespace Roadtown.Engine.Hosting;

/// <summary>
/// Puts every static field of the given assemblies back to its value at process start, so that a new
/// host starts as a fresh launch would: fields are cleared, then each type's static initialiser runs again.
/// Hosts that do this must not run side by side in one process.
/// </summary>
public static class ProcessFields
{
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void ResetToLaunchValues(IEnumerable<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        foreach (var asm in assemblies)
        {
            foreach (var type in LoadableTypes(asm))
            {
                if (type.IsGenericTypeDefinition || type.IsDefined(typeof(CompilerGeneratedAttribute), false) || type.Name.Contains('<', StringComparison.Ordinal)) continue;
                var fields = type.GetFields(StaticFields);
                bool any = false;
                foreach (var f in fields)
                {
                    if (f.IsLiteral || f.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
                    any = true;
                    if (!f.IsInitOnly) f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
                }
                if (any) type.TypeInitializer?.Invoke(null, null);
            }
        }
    }

    /// <summary>Finds a static field written as "Class.field" among the assemblies.</summary>
    public static FieldInfo? Find(IEnumerable<Assembly> assemblies, string qualified, out string error)
    {
        error = "";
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
