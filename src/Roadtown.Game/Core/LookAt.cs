/*
 * Turns its object toward a target's current position, leaving the rotation untouched while no
 * target exists.
 */
using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>Faces <see cref="target"/> every frame.</summary>
public sealed class LookAt : Component
{
    public GameObject? target;

    protected override void OnFrame()
    {
        if (target.Exists()) Transform.LookAt(target!.Transform.Position);
    }
}
