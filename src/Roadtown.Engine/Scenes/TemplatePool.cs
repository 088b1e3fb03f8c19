using System.Numerics;
using System.Runtime.CompilerServices;
using Roadtown.Engine.Core;

namespace Roadtown.Engine.Scenes;

/// <summary>
/// Copies of a short-lived template (a sound, a puff of smoke) kept for reuse, so spawning one in play makes no
/// garbage once the pool has grown to what the scene needs. <see cref="Take"/> switches an idle copy back on at the
/// pose (or spawns a new one); a copy is done with <see cref="Release"/>, which switches a pooled copy off and
/// removes any other object. A copy's components do their work when enabled, since a reused copy starts only once.
/// Copies belong to their scene and go with it.
/// </summary>
public sealed class TemplatePool
{
    private static readonly ConditionalWeakTable<Template, TemplatePool> Pools = new();
    private static readonly ConditionalWeakTable<GameObject, TemplatePool> Members = new();

    private readonly Template _template;
    private readonly List<GameObject> _copies = new();

    private TemplatePool(Template template) => _template = template;

    /// <summary>The pool of <paramref name="template"/> (templates are made per scene, so each scene has its own).</summary>
    public static TemplatePool Of(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return Pools.GetValue(template, t => new TemplatePool(t));
    }

    /// <summary>Copies made so far, idle or in use (for tests).</summary>
    public int Count => _copies.Count;

    /// <summary>An idle copy switched on, or a new copy keeping the template's own pose when every copy is in use.</summary>
    public GameObject Take(World world) => Take(world, null);

    /// <summary>An idle copy switched on at the pose, or a new copy when every copy is in use.</summary>
    public GameObject Take(World world, Vector3 position, Quaternion rotation) => Take(world, (position, rotation));

    private GameObject Take(World world, (Vector3 Position, Quaternion Rotation)? pose)
    {
        ArgumentNullException.ThrowIfNull(world);
        for (int i = _copies.Count - 1; i >= 0; i--)
        {
            var c = _copies[i];
            if (c.IsDestroyed || c.DestroyPending || c.World != world)
            {
                _copies.RemoveAt(i);
                continue;
            }
            if (c.ActiveSelf) continue;
            if (pose is var (position, rotation)) c.Transform.SetPositionAndRotation(position, rotation);
            c.SetActive(true);
            return c;
        }
        var copy = pose is var (at, turn) ? world.Spawn(_template, at, turn) : world.Spawn(_template);
        _copies.Add(copy);
        Members.AddOrUpdate(copy, this);
        return copy;
    }

    /// <summary>
    /// Makes idle copies up front, switched off before they ever start, until the pool holds <paramref name="count"/>
    /// (copies in use count too), so the first busy moments of play make no garbage either.
    /// </summary>
    public void Prewarm(World world, int count)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (_copies.Count >= count) return;
        world.Build(() =>
        {
            while (_copies.Count < count)
            {
                var copy = world.Spawn(_template);
                copy.SetActive(false);
                _copies.Add(copy);
                Members.AddOrUpdate(copy, this);
            }
        });
    }

    /// <summary>Done with a copy: a pooled one is switched off to wait for the next <see cref="Take"/>, any other object removed.</summary>
    public static void Release(GameObject copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (Members.TryGetValue(copy, out _)) copy.SetActive(false);
        else copy.World.Destroy(copy);
    }
}
