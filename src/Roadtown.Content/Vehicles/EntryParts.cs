using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Game.Player;

namespace Roadtown.Content.Vehicles;

/// <summary>What shows the way into a player car: the reach round its body and the marker floating over it.</summary>
public static class EntryParts
{
    public const string MarkerName = "Entry_Marker";

    /// <summary>How far out of the body, on either side and at either end, the player may stand to get in.</summary>
    public const float SideReach = 2f;
    public const float EndReach = 1f;

    private static readonly Color MarkerColor = new(1f, 0.82f, 0.25f);

    public static void Add(GameObject root, float width, float length, float height)
    {
        ArgumentNullException.ThrowIfNull(root);
        var world = root.World;
        var door = root.FindChild(PlayerVehicleBuilder.EntryName)?.GetComponent<Enter_Car>();
        root.Add<EntryReach>(r =>
        {
            r.entry = door;
            r.centre = new Vector3(0, 1.1f, 0);
            r.halfSize = new Vector3(width / 2 + SideReach, 1.6f, length / 2 + EndReach);
        });

        var marker = world.CreateObject(MarkerName, root);
        marker.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        var cone = world.CreateObject("Marker_Cone", marker);
        cone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        cone.Transform.LocalScale = new Vector3(1f, 1.2f, 1f);
        cone.Add<MeshRenderer>(m => { m.Mesh = Mesh.Cone; m.Material = new Material(MarkerColor) { Emission = 0.8f }; });
        marker.SetActive(false);
        root.Add<EntryMarker>(m => { m.marker = marker; m.height = height + 0.9f; });
    }
}
