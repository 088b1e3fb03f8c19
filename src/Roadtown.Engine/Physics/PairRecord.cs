namespace Roadtown.Engine.Physics;

/// <summary>A pair of colliders that touched in a recent step; A has the lower registration number.</summary>
internal struct PairRecord
{
    public Collider A;
    public Collider B;
    public int UidA;
    public int UidB;
    public int Step;

    public static long Key(Collider x, Collider y)
    {
        int lo = Math.Min(x.Uid, y.Uid), hi = Math.Max(x.Uid, y.Uid);
        return ((long)lo << 32) | (uint)hi;
    }

    /// <summary>Both colliders are still registered as they were when the pair began.</summary>
    public readonly bool Alive => A.Slot >= 0 && A.Uid == UidA && B.Slot >= 0 && B.Uid == UidB;
}
