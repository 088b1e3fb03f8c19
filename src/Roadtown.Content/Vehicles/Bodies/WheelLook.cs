namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>
/// How a wheel is drawn: the rim's share of the tyre's diameter, spokes across it (bars each making two spokes),
/// whether the rim is a ring round a dark centre (wire wheels) and lugs round the tread (off-road tyres).
/// </summary>
internal sealed record WheelLook(float RimFraction, int SpokeBars, bool Ring = false, int Lugs = 0, bool Board = false)
{
    public static readonly WheelLook Alloy = new(0.64f, 3);
    public static readonly WheelLook Sport = new(0.7f, 5);
    public static readonly WheelLook Steel = new(0.58f, 0);
    public static readonly WheelLook Vintage = new(0.55f, 6, Ring: true);
    public static readonly WheelLook OffRoad = new(0.52f, 3, Lugs: 10);
    public static readonly WheelLook Monster = new(0.5f, 3, Lugs: 14);
    public static readonly WheelLook Moto = new(0.66f, 3);
    public static readonly WheelLook Wire = new(0.86f, 6, Ring: true);
    public static readonly WheelLook Urethane = new(0.4f, 0, Board: true);

    /// <summary>The wheels each body style rolls on.</summary>
    public static WheelLook For(BodyStyle style) => style switch
    {
        BodyStyle.Coupe or BodyStyle.Muscle or BodyStyle.Drift or BodyStyle.Supercar or BodyStyle.Hypercar => Sport,
        BodyStyle.Van or BodyStyle.CargoVan or BodyStyle.Ambulance or BodyStyle.CityBus or BodyStyle.SchoolBus
            or BodyStyle.BoxTruck or BodyStyle.TowTruck or BodyStyle.FireTruck => Steel,
        BodyStyle.Vintage => Vintage,
        BodyStyle.Suv or BodyStyle.Pickup or BodyStyle.Rally or BodyStyle.Quad or BodyStyle.DirtBike => OffRoad,
        BodyStyle.MonsterTruck => Monster,
        BodyStyle.StreetBike or BodyStyle.SportBike or BodyStyle.PoliceBike or BodyStyle.Chopper => Moto,
        BodyStyle.Bmx => Wire,
        BodyStyle.Skateboard or BodyStyle.Longboard => Urethane,
        _ => Alloy,
    };
}
