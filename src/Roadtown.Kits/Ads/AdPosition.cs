namespace Roadtown.Kits.Ads;

/// <summary>Which edge of the screen a banner stands at.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
