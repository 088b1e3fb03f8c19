using Roadtown.Engine.Core;

namespace Roadtown.Game.Missions.Truck;

/// <summary>Chooses the trailer body of the running level: entry 1 of <see cref="trailers"/> is shown by default, the level's variant instead.</summary>
public sealed class TruckDriver_Trailers_Controller : Component
{
    /// <summary>Trailer variant of levels 1..40 (entry 0 unused).</summary>
    private static readonly int[] Variants =
    {
        0,
        1, 2, 3, 4, 5, 6, 7, 8, 9, 10,
        2, 4, 4, 5, 8, 7, 3, 9, 10, 1,
        4, 5, 6, 7, 8, 9, 10, 1, 2, 3,
        9, 8, 7, 6, 5, 4, 3, 2, 1, 10,
    };

    public int trailer_selected = 1;

    /// <summary>Variants by number (entry 0 unused).</summary>
    public GameObject?[] trailers = Array.Empty<GameObject?>();

    /// <summary>The trailer variant of a level: 1 for levels of 1 or less and above 40.</summary>
    public static int VariantFor(int level) => level >= 1 && level < Variants.Length ? Variants[level] : 1;

    protected override void OnStarted()
    {
        trailer_selected = VariantFor(TruckDriver_Controller.level_selected);
        Entry(1)?.SetActive(false);
        Entry(trailer_selected)?.SetActive(true);
    }

    private GameObject? Entry(int index) => index >= 1 && index < trailers.Length ? trailers[index] : null;
}
