using Roadtown.Engine.Core;

namespace Roadtown.Game.Core;

/// <summary>Releases every child to the scene root each frame, keeping its world pose.</summary>
public sealed class RemoveChildrenObjects : Component
{
    protected override void OnFrame()
    {
        if (Transform.ChildCount > 0) Transform.DetachChildren();
    }
}
