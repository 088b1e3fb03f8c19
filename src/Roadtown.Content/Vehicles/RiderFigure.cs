using System.Numerics;
using Roadtown.Content.Characters;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Engine.Core;
using Roadtown.Engine.Mathematics;
using Roadtown.Engine.Physics;
using Roadtown.Game.Player;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// The riders of a two-wheeler or a board: "Riders" below the root carries a <see cref="Moto_Rider"/> and the six
/// characters "Character_1" .. "Character_6", each a jointed figure (it can fall as a ragdoll) posed on the body's
/// "Seat" (hips on the saddle, or feet on the deck), all hidden until the player gets on.
/// </summary>
public static class RiderFigure
{
    public const string Name = "Riders";

    public static RiderPose PoseFor(BodyStyle style) => style switch
    {
        BodyStyle.SportBike => RiderPose.SportBike,
        BodyStyle.Chopper => RiderPose.Chopper,
        BodyStyle.Quad => RiderPose.Quad,
        BodyStyle.Bmx => RiderPose.Bmx,
        BodyStyle.Skateboard or BodyStyle.Longboard => RiderPose.Board,
        _ => RiderPose.Motorbike,
    };

    public static string ModelName(int character) => "Character_" + character.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Builds the riders of <paramref name="design"/> on <paramref name="vehicle"/>; returns the "Riders" object.</summary>
    public static GameObject Build(GameObject vehicle, VehicleDesign design)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        ArgumentNullException.ThrowIfNull(design);
        var riders = vehicle.World.CreateObject(Name, vehicle);
        for (int n = 1; n <= CharacterBodies.Count; n++) Model(riders, design, n);
        riders.Add<Moto_Rider>();
        return riders;
    }

    /// <summary>
    /// A computer rider's vehicle: "Riders" with only the model of <paramref name="character"/>, always shown (no
    /// <see cref="Moto_Rider"/> hides it). Returns the "Riders" object.
    /// </summary>
    public static GameObject Build(GameObject vehicle, VehicleDesign design, int character)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        ArgumentNullException.ThrowIfNull(design);
        var riders = vehicle.World.CreateObject(Name, vehicle);
        Model(riders, design, character is >= 1 and <= CharacterBodies.Count ? character : 1).SetActive(true);
        return riders;
    }

    /// <summary>Shows the model of <paramref name="character"/> on a vehicle's riders and hides the others (the garage's rider); returns it.</summary>
    public static GameObject? Show(GameObject vehicle, int character)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        var riders = vehicle.FindChild(Name);
        if (riders == null) return null;
        GameObject? shown = null;
        for (int n = 1; n <= CharacterBodies.Count; n++)
        {
            var model = riders.FindChild(ModelName(n));
            if (model == null) continue;
            model.SetActive(n == character);
            if (n == character) shown = model;
        }
        return shown;
    }

    private static GameObject Model(GameObject riders, VehicleDesign design, int character)
    {
        var pose = PoseFor(design.Style);
        var rider = riders.World.CreateObject(ModelName(character), riders);
        var turn = Euler.FromDegrees(pose.Lean, pose.Yaw, 0);
        var seat = design.SeatPosition;
        // boards carry the feet, saddles the hips
        var anchor = design.IsBoard ? new Vector3(0, FootDrop(pose), 0) : new Vector3(0, HumanoidRagdoll.HipHeight, 0);
        rider.Transform.LocalPosition = (design.IsBoard ? seat - new Vector3(0, 0.03f, 0) : seat) - Vector3.Transform(anchor, turn);
        rider.Transform.LocalRotation = turn;
        CharacterBodies.BuildJointed(rider, character);
        foreach (var (thigh, knee, side) in new[] { (HumanoidRagdoll.LeftHips, HumanoidRagdoll.LeftKnee, -1f), (HumanoidRagdoll.RightHips, HumanoidRagdoll.RightKnee, 1f) })
        {
            Turn(rider, thigh, pose.LegPitch, side * pose.LegSpread);
            Turn(rider, knee, pose.KneeBend, 0f);
        }
        foreach (var (arm, elbow, side) in new[] { (HumanoidRagdoll.LeftArm, HumanoidRagdoll.LeftElbow, -1f), (HumanoidRagdoll.RightArm, HumanoidRagdoll.RightElbow, 1f) })
        {
            Turn(rider, arm, pose.ArmPitch, side * pose.ArmSpread);
            Turn(rider, elbow, pose.ElbowBend, 0f);
        }
        rider.SetActive(false);
        return rider;
    }

    /// <summary>How far the soles rise when the knees bend (a board rider stands a little lower).</summary>
    private static float FootDrop(RiderPose pose)
    {
        const float thigh = HumanoidRagdoll.ThighLength, shin = HumanoidRagdoll.HipHeight - HumanoidRagdoll.ThighLength;
        float a = pose.LegPitch * MathF.PI / 180f, b = (pose.LegPitch + pose.KneeBend) * MathF.PI / 180f;
        return HumanoidRagdoll.HipHeight - (thigh * MathF.Cos(a) + shin * MathF.Cos(b));
    }

    private static void Turn(GameObject rider, string bone, float pitch, float spread)
    {
        var b = rider.Transform.FindDescendant(bone);
        if (b != null) b.LocalRotation = Euler.FromDegrees(pitch, 0, spread);
    }
}
