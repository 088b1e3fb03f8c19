using Roadtown.Engine.Rendering;

namespace Roadtown.Kits.Ads;

/// <summary>One advert the house network can serve: a headline, a line under it, a named icon and two colours.</summary>
public sealed record HouseAdCreative(string Headline, string Line, string Icon, Color Background, Color Accent);
