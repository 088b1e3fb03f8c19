using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// The player's thirty vehicle templates, named after their models ("Hatchback", "City_Bus", ...), and the
/// numbered list the vehicle spots spawn from (entry 0 is unused, so vehicle k is entry k).
/// </summary>
public sealed class PlayerVehicles : ITemplateSet
{
    /// <summary>The template of vehicle <paramref name="number"/> (1..30).</summary>
    public static Template Template(int number)
    {
        var model = PlayerVehicleCatalogue.Get(number);
        return new Template(model.Name, root => PlayerVehicleBuilder.Build(root, model));
    }

    /// <summary>All thirty templates by number, with an unused entry 0.</summary>
    public static List<Template?> List()
    {
        var list = new List<Template?>(PlayerVehicleCatalogue.Count + 1) { null };
        for (int n = 1; n <= PlayerVehicleCatalogue.Count; n++) list.Add(Template(n));
        return list;
    }

    public void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        for (int n = 1; n <= PlayerVehicleCatalogue.Count; n++) world.Templates.Register(Template(n));
    }
}
