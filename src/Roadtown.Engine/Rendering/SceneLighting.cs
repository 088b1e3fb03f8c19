using System.Numerics;

namespace Roadtown.Engine.Rendering;

/// <summary>The look of the sky and light of the scene.</summary>
public sealed class SceneLighting
{
    public bool Night { get; set; }
    public Color Sky { get; set; } = new(0.55f, 0.75f, 0.95f);
    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.52f);
    public Color Sun { get; set; } = new(1f, 0.96f, 0.88f);
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    public float FogDensity { get; set; } = 0.002f;

    /// <summary>
    /// The street lamps' light on what stands near the ground (cars, people, kerbs, shop fronts), fading out by
    /// the lamps' height; black by day.
    /// </summary>
    public Color StreetLight { get; set; } = Color.Black;

    public void SetDay()
    {
        Night = false;
        Sky = new Color(0.55f, 0.75f, 0.95f);
        Ambient = new Color(0.45f, 0.47f, 0.52f);
        Sun = new Color(1f, 0.96f, 0.88f);
        StreetLight = Color.Black;
    }

    public void SetNight()
    {
        Night = true;
        Sky = new Color(0.03f, 0.04f, 0.1f);
        Ambient = new Color(0.12f, 0.13f, 0.2f);
        Sun = new Color(0.25f, 0.28f, 0.45f);
        StreetLight = new Color(0.5f, 0.42f, 0.3f);
    }
}
