/*
 * Makes one template for each pedestrian figure, numbered from 1. For creates the two scream
 * templates once and shares them among the figures. Each figure's callback runs Build, which puts
 * movement and a body on the root, the jointed figure and its animation on a child model, and two
 * trigger volumes on further children: the sensor is given the model, the hit volume the model's
 * ragdoll component.
 */
using System.Globalization;
using System.Numerics;
using Roadtown.Content.Characters;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Scenes;
using Roadtown.Game.City;

namespace Roadtown.Content.City.Life;

/// <summary>
/// The pedestrians: the six figures on ragdoll bones as walkers ("Model_3D" with its clip player, stride and
/// ragdoll; a flee sensor; a body volume that a fast vehicle knocks over) and the two screams.
/// </summary>
public static class PeopleTemplates
{
    /// <summary>Metres a second a pedestrian strolls at (they flee at 8).</summary>
    public const float WalkSpeed = 1.5f;

    /// <summary>
    /// Far wider than the 0.35 m hit volume, so something approaching meets the flee sensor first.
    /// </summary>
    public const float FleeRadius = 2.2f;

    /// <summary>
    /// Each of the three clips is listed twice; both voices load this same list and differ in their
    /// male flag.
    /// </summary>
    private static readonly string[] ScreamClips = { "scream_1", "scream_2", "scream_3", "scream_2", "scream_3", "scream_1" };

    public static IReadOnlyList<Template> For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var male = Scream(world, male: true);
        var female = Scream(world, male: false);
        var list = new List<Template>(CharacterBodies.Count);
        for (int character = 1; character <= CharacterBodies.Count; character++)
        {
            // The callbacks run after the loop has moved on; capturing the loop variable itself
            // would leave them all with its final value, Count + 1.
            int c = character;
            // Figures 3 and 6 count as female; People receives this flag along with both screams.
            bool isMale = c is not (3 or 6);
            list.Add(new Template("Person_" + c.ToString(CultureInfo.InvariantCulture), root => Build(root, c, isMale, male, female)));
        }
        return list;
    }

    private static Template Scream(World world, bool male) => new(male ? "Audio_Scream_Male" : "Audio_Scream_Female", root =>
    {
        root.Add<AudioSource>(a => { a.Spatial = true; a.Volume = 0.9f; });
        root.Add<Audio_Scream>(s =>
        {
            s.male = male;
            foreach (var clip in ScreamClips) s._audio.Add(world.Audio.Clip(clip, 1.2f));
        });
    });

    private static void Build(GameObject root, int character, bool male, Template maleScream, Template femaleScream)
    {
        var world = root.World;
        // Kinematic, so code moves the walker and neither forces nor gravity do.
        root.Add<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        root.Add<People>(p =>
        {
            p.speed = WalkSpeed;
            p.male = male;
            p.audio_scream_male = maleScream;
            p.audio_scream_female = femaleScream;
        });

        var model = world.CreateObject(PeopleNames.Model, root);
        var ragdoll = CharacterBodies.BuildJointed(model, character);
        FarFigureBuilder.Build(root, model, character);
        model.Add<ClipPlayer>(c =>
        {
            c.AddClip(PeopleNames.WalkClip, 1.1f);
            c.AddClip(PeopleNames.RunClip, 0.75f);
        });
        var stride = model.Add<PeopleStride>();
        // Has to follow BuildJointed, which returns the ragdoll whose driver list the stride
        // joins.
        ragdoll.Drivers.Add(stride);
        var fall = model.Add<People_Ragdoll>();
        root.Add<PeopleDetail>(d => d.model = model);

        var sensor = world.CreateObject("Flee_Sensor", root);
        sensor.Add<SphereCollider>(s => { s.IsTrigger = true; s.Radius = FleeRadius; s.Center = new Vector3(0, 0.9f, 0); });
        sensor.Add<People_Trigger>(t => { t.run = true; t.Model_3D = model; });

        var hit = world.CreateObject("Hit_Volume", root);
        hit.Add<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
        hit.Add<People_Hit>(h => h.ragdoll = fall);
    }
}
