using System.Collections.Concurrent;
using System.Reflection;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Messaging;

/// <summary>
/// Messages by name: every component of the receiving object with a public operation of that name runs it,
/// in the order the components were added. Nobody answering is no error. An operation takes no parameter or
/// one; with an argument the one-parameter operation that accepts it is preferred, without one the
/// parameterless operation. Look-ups are cached per type, name and argument type.
/// </summary>
public sealed class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();
    private static readonly ConcurrentDictionary<(Type, string, Type), MethodInfo?> ArgumentCache = new();
    private readonly World _world;

    internal MessageDispatcher(World world) => _world = world;

    public int Send(GameObject? target, string message, object? argument = null)
    {
        if (target == null || target.IsDestroyed || string.IsNullOrEmpty(message)) return 0;
        int answered = 0;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            var m = argument == null ? Resolve(c.GetType(), message) : Resolve(c.GetType(), message, argument.GetType());
            if (m == null) continue;
            answered++;
            Invoke(c, m, argument);
        }
        return answered;
    }

    /// <summary>Sends to the active object named <paramref name="objectName"/>, if there is one.</summary>
    public int SendTo(string objectName, string message, object? argument = null) =>
        objectName == null ? 0 : Send(_world.Find(objectName), message, argument);

    /// <summary>The public operation <paramref name="name"/> of a component type: the parameterless one if there is one, else one with one parameter.</summary>
    public static MethodInfo? Resolve(Type type, string name) => Cache.GetOrAdd((type, name), static k => Find(k.Item1, k.Item2, null));

    public static bool HasOperation(Type type, string name) => Resolve(type, name) != null;

    internal static MethodInfo? Resolve(Type type, string name, Type argumentType) =>
        ArgumentCache.GetOrAdd((type, name, argumentType), static k => Find(k.Item1, k.Item2, k.Item3));

    internal void Invoke(Component c, MethodInfo m, object? argument)
    {
        var ps = m.GetParameters();
        object?[]? args = null;
        if (ps.Length == 1)
        {
            var p = ps[0];
            var value = argument ?? (p.HasDefaultValue ? p.DefaultValue : null);
            if (value != null && !p.ParameterType.IsInstanceOfType(value))
            {
                Fail(c, m, new ArgumentException($"{c}.{m.Name} takes a {p.ParameterType.Name}, not a {value.GetType().Name}.", nameof(argument)));
                return;
            }
            args = new[] { value };
        }
        try
        {
            m.Invoke(c, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            Fail(c, m, ex.InnerException);
        }
    }

    private void Fail(Component c, MethodInfo m, Exception ex)
    {
        if (_world.Exceptions == ExceptionPolicy.Rethrow) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex).Throw();
        _world.Log.Error($"{c}.{m.Name} failed: {ex}");
    }

    private static MethodInfo? Find(Type type, string name, Type? argumentType)
    {
        MethodInfo? none = null, one = null, accepting = null;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name || m.IsGenericMethodDefinition) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0) none ??= m;
            else if (ps.Length == 1 && !ps[0].ParameterType.IsByRef)
            {
                one ??= m;
                if (argumentType != null && ps[0].ParameterType.IsAssignableFrom(argumentType)) accepting ??= m;
            }
        }
        return argumentType == null ? none ?? one : accepting ?? none ?? one;
    }
}
