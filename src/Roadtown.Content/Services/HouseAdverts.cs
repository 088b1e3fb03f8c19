/*
 * Holds the fixed list of adverts that AdSettings.Network passes to the house network as its
 * Creatives.
 */
using Roadtown.Engine.Rendering;
using Roadtown.Kits.Ads;

namespace Roadtown.Content.Services;

/// <summary>The adverts the house network serves: Roadtown's own modes and vehicles.</summary>
public static class HouseAdverts
{
    /// <summary>
    /// The initializer runs once and later reads return the same list, so options objects made by
    /// AdSettings.Network share it. The titles differ from entry to entry, but the third argument
    /// does not: "car" appears twice, so it cannot identify an advert.
    /// </summary>
    public static IReadOnlyList<HouseAdCreative> All { get; } = new HouseAdCreative[]
    {
        new("PIZZA RUSH", "40 deliveries on the pizza bike. Honk, hand over, beat the clock!", "pizza", Color.Hex("#b8322a"), Color.Hex("#ffd23f")),
        new("TRUCK DELIVERY", "Hitch the trailer, cross the city, park it in the bay.", "truck", Color.Hex("#1f4e8c"), Color.Hex("#ff8a1f")),
        new("POLICE PURSUIT", "The suspect is getting away. Ram them off the road!", "car", Color.Hex("#15203a"), Color.Hex("#4aa3ff")),
        new("DAILY CHALLENGES", "Fifteen races against the city's best drivers.", "trophy", Color.Hex("#5a2a82"), Color.Hex("#ffd23f")),
        new("THE GARAGE", "Buses, quads, a monster truck: unlock them all.", "car", Color.Hex("#2c6e49"), Color.Hex("#ffd23f")),
        new("RIDE AT NIGHT", "The whole of Roadtown lights up after dark.", "moon", Color.Hex("#101826"), Color.Hex("#ecd87a")),
        new("TWO WHEELS", "Motorbikes, BMX and skateboards wait in the city.", "moto", Color.Hex("#c4630f"), Color.White),
    };
}
