using System.Numerics;
using Roadtown.Content.Characters;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// The figure seen riding a two-wheeler or a board: the chosen character, posed on the body's "Seat" (hips on the
/// saddle, or feet on the deck), hidden until the player gets on.
/// </summary>
public static class RiderFigure
{
    public const string Name = "Rider";

    public static RiderPose PoseFor(BodyStyle style) => style switch
    {
        BodyStyle.SportBike => RiderPose.SportBike,
        BodyStyle.Chopper => RiderPose.Chopper,
        BodyStyle.Quad => RiderPose.Quad,
        BodyStyle.Bmx => RiderPose.Bmx,
        BodyStyle.Skateboard or BodyStyle.Longboard => RiderPose.Board,
        _ => RiderPose.Motorbike,
    };

    /// <summary>Builds the hidden rider of <paramref name="design"/> on <paramref name="vehicle"/> as character <paramref name="character"/>.</summary>
    public static GameObject Build(GameObject vehicle, VehicleDesign design, int character)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        ArgumentNullException.ThrowIfNull(design);
        var pose = PoseFor(design.Style);
        var rider = vehicle.World.CreateObject(Name, vehicle);
        var turn = Euler.FromDegrees(pose.Lean, pose.Yaw, 0);
        var seat = design.SeatPosition;
        // boards carry the feet, saddles the hips
        var anchor = design.IsBoard ? Vector3.Zero : new Vector3(0, CharacterBodies.HipHeight, 0);
        rider.Transform.LocalPosition = (design.IsBoard ? seat - new Vector3(0, 0.03f, 0) : seat) - Vector3.Transform(anchor, turn);
        rider.Transform.LocalRotation = turn;
        CharacterBodies.Build(rider, character is >= 1 and <= CharacterBodies.Count ? character : 1);
        Limb(rider, "Leg_L", pose.LegPitch, -pose.LegSpread);
        Limb(rider, "Leg_R", pose.LegPitch, pose.LegSpread);
        Limb(rider, "Arm_L", pose.ArmPitch, -pose.ArmSpread);
        Limb(rider, "Arm_R", pose.ArmPitch, pose.ArmSpread);
        rider.SetActive(false);
        return rider;
    }

    private static void Limb(GameObject rider, string name, float pitch, float spread)
    {
        var limb = rider.FindChild(name);
        if (limb != null) limb.Transform.LocalRotation = Euler.FromDegrees(pitch, 0, spread);
    }
}
