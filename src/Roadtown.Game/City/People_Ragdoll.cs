using System.Numerics;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;

namespace Roadtown.Game.City;

/// <summary>
/// A pedestrian's body as a ragdoll (on the model object, over its <see cref="Ragdoll"/>): it walks animated until
/// <see cref="Ragdoll_Start"/>, which lifts it 0.4 units, lets it fall limp (pushed by <see cref="push"/>), stops its
/// animation and leaves it behind where it falls, frozen 4 s later. Nothing brings it back.
/// </summary>
public sealed class People_Ragdoll : Component
{
    public const float FreezeAfter = 4f;

    /// <summary>The velocity the body starts falling with (what hit it).</summary>
    public Vector3 push;

    private Ragdoll? _ragdoll;
    private float _freezeAt = -1f;

    public bool Fallen { get; private set; }

    protected override void OnCreated() => _ragdoll = GetComponent<Ragdoll>();

    public void Ragdoll_Start()
    {
        if (Fallen) return;
        Fallen = true;
        Transform.Position += new Vector3(0, 0.4f, 0);
        var clips = GetComponent<ClipPlayer>();
        if (clips != null) clips.Enabled = false;
        Transform.Detach();
        if (_ragdoll == null)
        {
            World.Log.Warn($"People_Ragdoll on '{GameObject.Name}' has no ragdoll to fall with; the body is left standing.");
            return;
        }
        _ragdoll.GoLimp(push);
        _freezeAt = World.Clock.Time + FreezeAfter;
    }

    /// <summary>The freeze is a due time rather than a timed sequence: people fall often in a busy street.</summary>
    protected override void OnFrame()
    {
        if (_freezeAt < 0f || World.Clock.Time + 1e-4f < _freezeAt) return;
        _freezeAt = -1f;
        _ragdoll?.Freeze();
    }
}
