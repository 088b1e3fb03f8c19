namespace Roadtown.Engine.Physics;

/// <summary>What moves a <see cref="Ragdoll"/>'s bones.</summary>
public enum RagdollState
{
    /// <summary>Posed by the figure's own animation; physics leaves the bones alone.</summary>
    Animated,

    /// <summary>Falling freely: the bones are bodies held together by their joints.</summary>
    Limp,

    /// <summary>Left lying where it fell: the bones stay put and nothing collides with them.</summary>
    Frozen,
}
