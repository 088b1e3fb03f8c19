using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Game.Core;

/// <summary>
/// Removes its object <see cref="time"/> seconds of game time after it is switched on. A copy from a
/// <see cref="TemplatePool"/> (a message that comes up again and again) goes back to its pool instead, and counts
/// its time again when it is next switched on.
/// </summary>
public sealed class DestroyTimer : Component
{
    public float time;

    private float _goesAt;

    protected override void OnEnabled() => _goesAt = World.Clock.Time + time;

    protected override void OnFrame()
    {
        if (World.Clock.Time + 1e-4f >= _goesAt) TemplatePool.Release(GameObject);
    }
}
