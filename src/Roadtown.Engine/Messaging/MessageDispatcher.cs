using System.Collections.Concurrent;
using System.Reflection;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Messaging;

/// <summary>
/// Messages by name: every component of the receiving object with a public operation of that name runs it.
/// Nobody answering is no error. Look-ups are cached per type and name.
/// </summary>
public sealed class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();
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
            var m = Resolve(c.GetType(), message);
            if (m == null) continue;
            answered++;
            Invoke(c, m, argument);
        }
        return answered;
    }

    /// <summary>Sends to the active object named <paramref name="objectName"/>, if there is one.</summary>
    public int SendTo(string objectName, string message, object? argument = null) =>
        Send(_world.Find(objectName), message, argument);

    /// <summary>The public operation <paramref name="name"/> of a component type (no parameters, or one).</summary>
    public static MethodInfo? Resolve(Type type, string name) => Cache.GetOrAdd((type, name), static k => Find(k.Item1, k.Item2));

    public static bool HasOperation(Type type, string name) => Resolve(type, name) != null;

    internal void Invoke(Component c, MethodInfo m, object? argument)
    {
        var ps = m.GetParameters();
        object?[]? args = ps.Length == 0 ? null : new[] { argument ?? (ps[0].HasDefaultValue ? ps[0].DefaultValue : null) };
        try
        {
            m.Invoke(c, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            if (_world.Exceptions == ExceptionPolicy.Rethrow)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            }
            _world.Log.Error($"{c}.{m.Name} failed: {ex.InnerException}");
        }
    }

    private static MethodInfo? Find(Type type, string name)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name || m.IsGenericMethodDefinition) continue;
            if (m.GetParameters().Length <= 1) return m;
        }
        return null;
    }
}
