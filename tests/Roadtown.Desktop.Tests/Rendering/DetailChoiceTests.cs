/*
 * Builds real vehicle and person objects, starts a view on a DetailChoice, and asks its Shows for
 * each mesh renderer to see which look would be drawn. Begin turns a camera description into the
 * frustum, focal length and scale that BeginView needs, and it must run before Shows is asked.
 * Between them the tests cover size on screen, orthographic maps, objects behind the camera, fog
 * and a sleeping near look. No window is opened, because only the choice is checked and nothing is
 * drawn.
 */
using System.Numerics;
using Roadtown.Content.Characters;
using Roadtown.Content.Vehicles.Bodies;
using Roadtown.Desktop.Rendering;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Core;
using Roadtown.Engine.Physics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

/// <summary>Vehicles and people are drawn in their full look when large on screen and in a few boxes when small.</summary>
public sealed class DetailChoiceTests
{
    /// <summary>
    /// The eye stands 1.6 m above the origin and, with the identity rotation, looks along +Z, so an
    /// object's z is roughly its distance.
    /// </summary>
    private static readonly Vector3 Ahead = new(0, 1.6f, 0);

    /// <summary>
    /// The change of look lies somewhere between 30 m and 120 m for a 720 pixel high view; the rows
    /// stay well clear of it, so small tuning does not break them.
    /// </summary>
    public static TheoryData<float, DetailForm> CarDistances => new()
    {
        { 8f, DetailForm.Near },
        { 30f, DetailForm.Near },
        { 120f, DetailForm.Far },
        { 400f, DetailForm.Far },
    };

    [Theory]
    [MemberData(nameof(CarDistances))]
    public void A_car_shows_one_look_at_a_time_chosen_by_its_size_on_screen(float distance, DetailForm shown)
    {
        var car = Vehicle(1, new Vector3(0, 0, distance));
        var choice = new DetailChoice();
        Begin(choice, Perspective());

        var drawn = Renderers(car).Where(choice.Shows).ToList();

        // Assert.All passes on an empty list, so this guards against a car that shows nothing at
        // all.
        Assert.NotEmpty(drawn);
        Assert.All(drawn, r => Assert.Equal(shown, r.Form));
    }

    [Fact]
    public void The_plain_look_of_a_car_costs_a_small_share_of_its_full_body()
    {
        var car = Vehicle(5, new Vector3(0, 0, 20));
        var renderers = Renderers(car).ToList();

        int full = Vertices(renderers.Where(r => r.Form == DetailForm.Near));
        int plain = Vertices(renderers.Where(r => r.Form == DetailForm.Far));

        // The lower bound of 1 makes sure a plain look exists, and the upper one caps it at a
        // fifth: a full body of 5000 vertices allows at most 1000.
        Assert.InRange(plain, 1, full / 5);
        // A part marked Always would be drawn in both looks and add its cost to the plain one.
        Assert.DoesNotContain(renderers, r => r.Form == DetailForm.Always);
    }

    [Fact]
    public void Two_wheelers_keep_their_one_look()
    {
        var bike = Vehicle(VehicleNumberOf(VehicleKind.Motorbike), Vector3.Zero);

        // Without a DetailSwitch the renderers have no Detail to ask, so the one look is not
        // swapped by distance.
        Assert.Null(bike.GetComponent<DetailSwitch>());
        Assert.All(Renderers(bike), r => Assert.Null(r.Detail));
    }

    [Fact]
    public void A_map_seen_from_high_above_draws_cars_plain_and_leaves_people_out()
    {
        var world = new World();
        var car = Vehicle(1, new Vector3(10, 0, 10), world);
        var person = Person(world, new Vector3(-10, 0, -10));
        // A quarter turn about X points the camera from +Z straight down. The view is 160 m high
        // on 200 pixels, so a metre covers only 1.25 pixels: enough for a plain car, too little
        // for a person.
        var map = new ViewParameters(new Vector3(0, 150, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), 60, 1, 400, 1, Orthographic: true, OrthographicSize: 80);
        var choice = new DetailChoice();
        Begin(choice, map, heightPixels: 200);

        Assert.All(Renderers(car).Where(choice.Shows), r => Assert.Equal(DetailForm.Far, r.Form));
        // Needed beside the check above, which would also pass if the car were left out
        // altogether.
        Assert.Contains(Renderers(car), choice.Shows);
        Assert.DoesNotContain(Renderers(person), choice.Shows);
    }

    [Fact]
    public void A_person_walks_in_boxes_on_the_same_bones_far_away_and_in_full_near_by()
    {
        var world = new World();
        var near = Person(world, new Vector3(0, 0, 6));
        var far = Person(world, new Vector3(0, 0, 50));
        var choice = new DetailChoice();
        Begin(choice, Perspective());

        Assert.All(Renderers(near).Where(choice.Shows), r => Assert.Equal(DetailForm.Near, r.Form));
        var plain = Renderers(far).Where(choice.Shows).ToList();
        // The far figure is made of eight boxes, and all of them must show together.
        Assert.Equal(8, plain.Count);
        Assert.All(plain, r => Assert.Equal(DetailForm.Far, r.Form));
        // The box's parent is the hip bone itself, so the plain figure moves with the same joints
        // as the full one.
        Assert.Contains(plain, r => r.Transform.Parent!.GameObject.Name == HumanoidRagdoll.LeftHips);
    }

    [Fact]
    public void Nothing_of_an_object_behind_the_camera_is_drawn_and_it_is_counted_once()
    {
        var car = Vehicle(1, new Vector3(0, 0, -30));
        var choice = new DetailChoice();
        Begin(choice, Perspective());

        Assert.DoesNotContain(Renderers(car), choice.Shows);
        // A car has many renderers and Shows is asked for each, yet the skip is counted per
        // object, so the result is 1.
        Assert.Equal(1, choice.ObjectsSkipped);
    }

    [Theory]
    [InlineData(300f, true)]
    [InlineData(650f, false)]
    public void A_car_far_down_the_road_in_the_fog_is_left_out(float distance, bool drawn)
    {
        var car = Vehicle(1, new Vector3(0, 0, distance));
        var choice = new DetailChoice();
        // Uses the default fog of SceneLighting, so a change to that default can move the distance
        // at which cars vanish and break the rows above.
        Begin(choice, Perspective(), fogDensity: new SceneLighting().FogDensity);

        Assert.Equal(drawn, Renderers(car).Any(choice.Shows));
    }

    [Fact]
    public void A_sleeping_full_look_leaves_the_plain_one_drawn_however_near()
    {
        var car = Vehicle(1, new Vector3(0, 0, 8));
        // At 8 m the near look would normally be chosen, so only this flag can bring out the plain
        // one.
        car.GetComponent<DetailSwitch>()!.NearAsleep = true;
        var choice = new DetailChoice();
        Begin(choice, Perspective());

        Assert.All(Renderers(car).Where(choice.Shows), r => Assert.Equal(DetailForm.Far, r.Form));
    }

    private static ViewParameters Perspective() => new(Ahead, Quaternion.Identity, 60, 0.1f, 1000, 16f / 9f);

    private static void Begin(DetailChoice choice, in ViewParameters view, int heightPixels = 720, float fogDensity = 0f)
    {
        // System.Numerics multiplies row vectors from the left, so the view matrix comes before
        // the projection.
        var frustum = Frustum.FromViewProjection(GlMatrices.View(view) * GlMatrices.Projection(view));
        var occlusion = new OcclusionBuffer();
        // A disabled buffer hides nothing, which leaves the frustum, the size on screen and the
        // fog to decide.
        occlusion.Disable();
        float focal = LevelOfDetail.Focal(view.FieldOfViewDegrees, heightPixels);
        // The scale for orthographic views is pixels per metre: the picture height over twice the
        // half height, as in 200 / (2 * 80) = 1.25.
        choice.BeginView(frustum, occlusion, view.Position, focal, view.Near, view.Orthographic, heightPixels / (2 * view.OrthographicSize), fogDensity);
    }

    /// <summary>
    /// Without a world given, the vehicle gets a new one of its own, so tests that need several
    /// objects in one world must pass it in.
    /// </summary>
    private static GameObject Vehicle(int number, Vector3 at, World? world = null)
    {
        var root = (world ?? new World()).CreateObject("Vehicle");
        root.Transform.LocalPosition = at;
        VehicleBodies.Build(root, number);
        return root;
    }

    private static GameObject Person(World world, Vector3 at)
    {
        var root = world.CreateObject("Person");
        root.Transform.LocalPosition = at;
        world.Build(() =>
        {
            var model = world.CreateObject("Model_3D", root);
            CharacterBodies.BuildJointed(model, 3);
            // Comes after BuildJointed because the far figure's boxes hang on the bones of the
            // finished model.
            FarFigureBuilder.Build(root, model, 3);
        });
        return root;
    }

    /// <summary>
    /// Vehicle numbers start at 1. First throws if no design has the wanted kind, so a removed kind
    /// fails loudly.
    /// </summary>
    private static int VehicleNumberOf(VehicleKind kind) =>
        Enumerable.Range(1, VehicleBodies.Count).First(n => VehicleBodies.Design(n).Kind == kind);

    /// <summary>
    /// A mesh shared by several renderers counts once for each, as it would be drawn.
    /// </summary>
    private static int Vertices(IEnumerable<MeshRenderer> renderers) => renderers.Sum(r => MeshDataCache.For(r.Mesh).VertexCount);

    /// <summary>
    /// Inactive objects are included so that both looks are listed, whichever one is switched on.
    /// </summary>
    private static IEnumerable<MeshRenderer> Renderers(GameObject root) => root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
}
