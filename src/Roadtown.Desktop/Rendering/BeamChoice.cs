namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Which headlight beams a frame draws: the <see cref="MostBeams"/> nearest the camera within <see cref="FadeTo"/>,
/// fading out from <see cref="FadeFrom"/>. A far beam is a few faint pixels, a near one fills much of the screen,
/// so the limit keeps the nearest. Kept in fixed arrays: offering and reading allocate nothing.
/// </summary>
internal sealed class BeamChoice
{
    public const int MostBeams = 12;
    public const float FadeFrom = 40f;
    public const float FadeTo = 60f;

    private readonly int[] _items = new int[MostBeams];
    private readonly float[] _distances = new float[MostBeams];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Offers the beam <paramref name="item"/> at <paramref name="distance"/> from the camera; keeps the nearest.</summary>
    public void Offer(int item, float distance)
    {
        if (distance >= FadeTo) return;
        if (Count == MostBeams && distance >= _distances[Count - 1]) return;
        int at = Count < MostBeams ? Count++ : Count - 1;
        while (at > 0 && _distances[at - 1] > distance)
        {
            _items[at] = _items[at - 1];
            _distances[at] = _distances[at - 1];
            at--;
        }
        _items[at] = item;
        _distances[at] = distance;
    }

    /// <summary>The i-th chosen beam, nearest first.</summary>
    public int ItemAt(int i) => _items[i];

    /// <summary>How much of its light the i-th chosen beam keeps.</summary>
    public float FadeAt(int i) => Fade(_distances[i]);

    public static float Fade(float distance) => Math.Clamp((FadeTo - distance) / (FadeTo - FadeFrom), 0f, 1f);
}
