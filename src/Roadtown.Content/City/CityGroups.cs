namespace Roadtown.Content.City;

/// <summary>
/// Names of the group objects the city is built into. The structure (ground, streets, buildings, landmarks, walls)
/// is always on; each district's small scenery (trees, street lights, beach things) sits in its own group, so the
/// area triggers can switch a district's scenery ("city_2", "city_3") as a whole.
/// </summary>
public static class CityGroups
{
    public const string Structure = "City_Structure";
    public const string SceneryCity1 = "Scenery_City_1";
    public const string SceneryCity2 = "Scenery_City_2";
    public const string SceneryCity3 = "Scenery_City_3";

    public static string SceneryOf(string areaName) => "Scenery_" + areaName;
}
