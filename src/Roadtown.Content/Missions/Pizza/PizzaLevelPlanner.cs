using System.Numerics;
using Roadtown.Content.City;
using Roadtown.Content.City.Layout;

namespace Roadtown.Content.Missions.Pizza;

/// <summary>
/// Lays the forty pizza levels over the city from its street network. Deliveries are made at the kerb in front of
/// a house, a shop or a building; the way from the shop to each customer in turn is the shortest along the streets,
/// and a pass-through spot marks every junction where that way turns. Level k carries 1 + (k - 1) / 10 pizzas, and
/// each way to a customer is planned to take a growing share of the level's time at a fair pace (from 30 % at
/// level 1 to 80 % at level 40), so the levels grow longer and tighter.
/// </summary>
public sealed class PizzaLevelPlanner
{
    public const int Levels = 40;

    /// <summary>The pace the plan is measured at: metres per second along the streets.</summary>
    public const float PlanningSpeed = 8f;
    public const float SecondsPerTurn = 3f;
    public const float SecondsPerDelivery = 6f;
    public const float SecondsToMount = 12f;
    public const float ShareAtFirst = 0.30f;
    public const float ShareAtLast = 0.80f;

    private const float ShopClearance = 50f;
    private const float MinimumLeg = 60f;

    private readonly CityLayout _layout;
    private readonly RoadRouter _router;
    private readonly List<PizzaSite> _sites;
    private readonly Dictionary<int, int> _uses = new();

    public PizzaLevelPlanner(CityLayout layout)
    {
        _layout = layout ?? throw new ArgumentNullException(nameof(layout));
        _router = new RoadRouter(layout);
        Start = Nearest(layout.Spot(CitySpots.PizzaShopPlayerStartPosition).Position);
        _sites = FindSites();
    }

    /// <summary>The plan of the game's own city, made once.</summary>
    public static IReadOnlyList<PizzaLevelPlan> Default => DefaultPlans.Value;

    private static readonly Lazy<IReadOnlyList<PizzaLevelPlan>> DefaultPlans = new(() => new PizzaLevelPlanner(CityLayout.Default).PlanAll());

    public RoadRouter Router => _router;

    /// <summary>The street in front of the shop, where every level's ride begins.</summary>
    public RoadPlace Start { get; }

    public static int PizzasOf(int level) => 1 + (level - 1) / 10;

    public static float ShareOf(int level) => ShareAtFirst + (ShareAtLast - ShareAtFirst) * (level - 1) / (Levels - 1f);

    public IReadOnlyList<PizzaLevelPlan> PlanAll()
    {
        var plans = new List<PizzaLevelPlan>(Levels);
        for (int k = 1; k <= Levels; k++) plans.Add(Plan(k));
        return plans;
    }

    public PizzaLevelPlan Plan(int level)
    {
        int pizzas = PizzasOf(level);
        float seconds = pizzas * 60f;
        float share = ShareOf(level);
        for (int attempt = 0; ; attempt++)
        {
            var spots = Chain(level, pizzas, share * seconds / pizzas * PlanningSpeed, out float needed);
            if (needed <= ShareAtLast * seconds + 1f || attempt >= 12 || spots.Count == 0)
            {
                foreach (var s in spots.Where(s => s.Delivery)) _uses[SiteKey(s.Place)] = _uses.GetValueOrDefault(SiteKey(s.Place)) + 1;
                return new PizzaLevelPlan(level, pizzas, spots);
            }
            share *= 0.9f;
        }
    }

    private List<PizzaSpotPlan> Chain(int level, int pizzas, float legLength, out float needed)
    {
        var spots = new List<PizzaSpotPlan>();
        var random = new Random(level * 7919);
        var at = Start;
        var used = new HashSet<int>();
        needed = SecondsToMount;
        for (int leg = 0; leg < pizzas; leg++)
        {
            var site = Choose(at, legLength, used, random);
            if (site == null) return new List<PizzaSpotPlan>();
            used.Add(SiteKey(site.Place));
            var (length, junctions) = _router.Route(at, site.Place);
            int turns = 0;
            var from = at.Position(_layout.Roads);
            for (int i = 0; i < junctions.Count; i++)
            {
                var here = _layout.Roads.Junctions[junctions[i]].Position;
                var after = i + 1 < junctions.Count ? _layout.Roads.Junctions[junctions[i + 1]].Position : site.Place.Position(_layout.Roads);
                var inDir = Heading(here - from);
                var outDir = Heading(after - here);
                from = here;
                if (inDir == Vector3.Zero || outDir == Vector3.Zero || Vector3.Dot(inDir, outDir) > 0.7f) continue;
                turns++;
                var place = JunctionPlace(junctions[i]);
                if (spots.Count > 0 && Vector3.Distance(spots[^1].Position, here) < 30f) continue;
                spots.Add(new PizzaSpotPlan(place, here, YawOf(outDir), false, here));
            }
            needed += length / PlanningSpeed + turns * SecondsPerTurn + SecondsPerDelivery;
            spots.Add(new PizzaSpotPlan(site.Place, site.Position, site.Yaw, true, site.Door));
            at = site.Place;
        }
        return spots;
    }

    private PizzaSite? Choose(RoadPlace from, float legLength, HashSet<int> used, Random random)
    {
        var ranked = new List<(PizzaSite Site, float Score)>();
        foreach (var site in _sites)
        {
            int key = SiteKey(site.Place);
            if (used.Contains(key)) continue;
            float d = _router.Route(from, site.Place).Length;
            if (d < MinimumLeg) continue;
            ranked.Add((site, MathF.Abs(d - legLength) + 25f * _uses.GetValueOrDefault(key)));
        }
        if (ranked.Count == 0) return null;
        ranked.Sort((a, b) => a.Score.CompareTo(b.Score));
        return ranked[random.Next(Math.Min(3, ranked.Count))].Site;
    }

    private List<PizzaSite> FindSites()
    {
        var roads = _layout.Roads;
        var shop = Start.Position(roads);
        float kerb = (_layout.LanesPerDirection - 0.5f) * _layout.LaneWidth;
        var sites = new List<PizzaSite>();
        foreach (var s in roads.Segments)
        {
            var right = new Vector3(s.Direction.Z, 0f, -s.Direction.X);
            for (int i = 1; i <= s.CellsBetween; i++)
            {
                float along = i * _layout.CellSize;
                var centre = roads.Junctions[s.From].Position + s.Direction * along;
                if (Vector3.Distance(centre, shop) < ShopClearance) continue;
                foreach (int side in new[] { 1, -1 })
                {
                    var lot = centre + right * (side * _layout.CellSize);
                    if (!_layout.TryCellAt(lot, out int col, out int row)) continue;
                    if (_layout[col, row].Kind is not (CellKind.House or CellKind.Shop or CellKind.Building)) continue;
                    var heading = s.Direction * side;
                    var position = centre + right * (side * kerb);
                    var door = centre + right * (side * (_layout.CellSize / 2f + 0.4f));
                    sites.Add(new PizzaSite(new RoadPlace(s.Id, along), position, YawOf(heading), door));
                }
            }
        }
        return sites;
    }

    private RoadPlace JunctionPlace(int junction)
    {
        var s = _layout.Roads.Segments[_layout.Roads.Junctions[junction].Segments[0]];
        return new RoadPlace(s.Id, s.From == junction ? 0f : _router.Span(s));
    }

    /// <summary>The street point nearest to a position (onto segment centre lines, junction squares included).</summary>
    private RoadPlace Nearest(Vector3 position)
    {
        var roads = _layout.Roads;
        RoadPlace best = default;
        float bestDistance = float.PositiveInfinity;
        foreach (var s in roads.Segments)
        {
            var from = roads.Junctions[s.From].Position;
            float along = Math.Clamp(Vector3.Dot(position - from, s.Direction), 0f, _router.Span(s));
            var gap = position - (from + s.Direction * along);
            float d = new Vector2(gap.X, gap.Z).Length();
            if (d < bestDistance) { bestDistance = d; best = new RoadPlace(s.Id, along); }
        }
        return best;
    }

    private static int SiteKey(RoadPlace place) => place.Segment * 4096 + (int)MathF.Round(place.Along);

    /// <summary>The level unit direction of <paramref name="v"/> (zero for none).</summary>
    private static Vector3 Heading(Vector3 v)
    {
        var f = new Vector3(v.X, 0f, v.Z);
        return f.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(f);
    }

    private static float YawOf(Vector3 heading) => MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
}
