/*
 * Creates the table of vehicle measurements that the body builders work from, as a list in which a
 * vehicle's number is also its index. Create puts null in slot 0 and passes one row per vehicle to
 * Add, which checks the order and turns the row into a VehicleDesign. VehicleBodies keeps the
 * result in All, and its Design method looks numbers up there after checking them against
 * VehicleBodies.Count. A row added at the end therefore needs that Count raised too, and a kind
 * and style that the builders accept.
 */
using System.Numerics;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>The thirty player vehicles in garage order, with real-world sizes.</summary>
internal static class VehicleBodyCatalog
{
    public static IReadOnlyList<VehicleDesign?> Create()
    {
        // The null fills index 0, so the count is already 1 when vehicle 1 arrives and number and
        // index agree. 31 is the capacity for that slot plus thirty vehicles.
        var list = new List<VehicleDesign?>(31) { null };
        //   n  kind                         style                      name                colour      length width height clear  wheel  tyre  base  track  mass   top   cam: dist height offset   seat x, y, z
        Add(list, 1, VehicleKind.Car, BodyStyle.Hatchback, "Hatchback", "#e63946", 4.0f, 1.75f, 1.2f, 0.25f, 0.31f, 0.2f, 2.5f, 1.5f, 1150, 165, 5.5f, 2.3f, 1.1f, -0.38f, 0.62f, -0.2f);
        // Height is measured from the clearance up, not from the ground: this body reaches 0.18 +
        // 1.05 = 1.23.
        Add(list, 2, VehicleKind.Car, BodyStyle.Coupe, "Sports Coupe", "#1d4ed8", 4.4f, 1.85f, 1.05f, 0.18f, 0.33f, 0.24f, 2.6f, 1.58f, 1350, 240, 5.0f, 1.8f, 0.9f, -0.4f, 0.5f, -0.3f);
        Add(list, 3, VehicleKind.Car, BodyStyle.Muscle, "Muscle Car", "#f97316", 4.8f, 1.9f, 1.15f, 0.22f, 0.35f, 0.26f, 2.85f, 1.6f, 1650, 235, 6.0f, 2.1f, 1.0f, -0.4f, 0.56f, -0.4f);
        Add(list, 4, VehicleKind.Car, BodyStyle.Sedan, "Taxi", "#facc15", 4.7f, 1.8f, 1.25f, 0.25f, 0.32f, 0.21f, 2.75f, 1.55f, 1450, 180, 6.0f, 2.7f, 1.3f, -0.38f, 0.62f, -0.1f);
        Add(list, 5, VehicleKind.Car, BodyStyle.Suv, "SUV", "#334155", 4.7f, 1.95f, 1.45f, 0.35f, 0.38f, 0.25f, 2.8f, 1.65f, 2100, 185, 6.5f, 3.1f, 1.6f, -0.42f, 0.85f, 0f);
        // Kind selects the builder class and Style the variant within it. The seat's z of 1.2 lies
        // well ahead of the middle, in the cab.
        Add(list, 6, VehicleKind.Van, BodyStyle.Van, "Van", "#f1f5f9", 5.2f, 2.0f, 1.95f, 0.3f, 0.36f, 0.23f, 3.2f, 1.7f, 2300, 150, 5.5f, 3.9f, 1.8f, -0.45f, 0.9f, 1.2f);
        // Shares the Sedan style with the taxi, so kind is what tells the two apart; both kinds go
        // to CarBodyBuilder.
        Add(list, 7, VehicleKind.Police, BodyStyle.Sedan, "Police Car", "#f8fafc", 4.9f, 1.85f, 1.25f, 0.25f, 0.33f, 0.23f, 2.85f, 1.58f, 1650, 220, 6.0f, 2.5f, 1.1f, -0.4f, 0.62f, -0.1f);
        // Track is 0 for two-wheelers, which puts both wheels on the centre line: with a base of
        // 1.55 they stand at z 0.775 and -0.775.
        Add(list, 8, VehicleKind.PoliceMotorbike, BodyStyle.PoliceBike, "Police Motorbike", "#e2e8f0", 2.3f, 0.9f, 1.0f, 0.2f, 0.33f, 0.15f, 1.55f, 0f, 260, 200, 4.0f, 1.8f, 1.0f, 0f, 0.85f, -0.15f);
        Add(list, 9, VehicleKind.Ambulance, BodyStyle.Ambulance, "Ambulance", "#ffffff", 6.0f, 2.2f, 2.4f, 0.35f, 0.4f, 0.26f, 3.6f, 1.85f, 3500, 160, 6.5f, 4.7f, 2.2f, -0.5f, 1.1f, 1.6f);
        // A negative seat x is left of the centre line, as +X is right. The driver sits at z 4.9,
        // ahead of the front axle at 3.0.
        Add(list, 10, VehicleKind.Bus, BodyStyle.CityBus, "City Bus", "#16a34a", 11.5f, 2.55f, 2.9f, 0.35f, 0.5f, 0.3f, 6.0f, 2.1f, 11500, 100, 11.5f, 9.4f, 3.8f, -0.7f, 1.35f, 4.9f);
        Add(list, 11, VehicleKind.Truck, BodyStyle.BoxTruck, "Delivery Truck", "#8d5524", 8.0f, 2.45f, 3.1f, 0.45f, 0.5f, 0.3f, 4.6f, 2.0f, 7500, 115, 7.5f, 6.4f, 2.8f, -0.55f, 1.55f, 3.0f);
        // The tyres set the width here: half the track plus half a tyre, 1.25 + 0.4, equals half
        // of 3.3. The wheels rise to 1.9, well above the body's bottom at 1.1.
        Add(list, 12, VehicleKind.MonsterTruck, BodyStyle.MonsterTruck, "Monster Truck", "#84cc16", 5.6f, 3.3f, 1.6f, 1.1f, 0.95f, 0.8f, 3.4f, 2.5f, 4500, 140, 6.5f, 4.6f, 2.4f, -0.45f, 1.75f, 0f);
        Add(list, 13, VehicleKind.Motorbike, BodyStyle.StreetBike, "Street Motorbike", "#dc2626", 2.1f, 0.8f, 1.0f, 0.2f, 0.31f, 0.13f, 1.42f, 0f, 190, 180, 4.0f, 1.7f, 1.0f, 0f, 0.82f, -0.2f);
        Add(list, 14, VehicleKind.Motorbike, BodyStyle.SportBike, "Sport Motorbike", "#0ea5e9", 2.05f, 0.75f, 1.0f, 0.18f, 0.31f, 0.16f, 1.4f, 0f, 185, 270, 4.0f, 1.6f, 0.9f, 0f, 0.85f, -0.25f);
        // Has a track and four wheels, yet UsesBikeKit is true for its kind, so the seat is on the
        // centre line as on the motorbikes.
        Add(list, 15, VehicleKind.Quad, BodyStyle.Quad, "Quad Bike", "#65a30d", 2.0f, 1.2f, 0.9f, 0.25f, 0.3f, 0.22f, 1.25f, 0.95f, 300, 110, 4.5f, 2.0f, 1.0f, 0f, 0.85f, -0.15f);
        Add(list, 16, VehicleKind.Bmx, BodyStyle.Bmx, "BMX", "#db2777", 1.7f, 0.6f, 0.8f, 0.15f, 0.27f, 0.055f, 1.1f, 0f, 11, 35, 3.5f, 1.6f, 0.9f, 0f, 0.9f, -0.2f);
        // For a board the seat is where the feet stand, here 0.12 up, within a collider that spans
        // 0.05 to 0.15. Its kind also means no lamps.
        Add(list, 17, VehicleKind.Skateboard, BodyStyle.Skateboard, "Skateboard", "#7c3aed", 0.8f, 0.21f, 0.1f, 0.05f, 0.027f, 0.035f, 0.5f, 0.16f, 4, 25, 3.0f, 1.5f, 0.9f, 0f, 0.12f, 0f);
        Add(list, 18, VehicleKind.Car, BodyStyle.Drift, "Drift Car", "#14b8a6", 4.4f, 1.8f, 1.1f, 0.16f, 0.32f, 0.26f, 2.55f, 1.52f, 1250, 220, 6.0f, 2.0f, 0.9f, -0.4f, 0.5f, -0.3f);
        // Listed as a Car, not a Truck, so CarBodyBuilder makes the body.
        Add(list, 19, VehicleKind.Car, BodyStyle.Pickup, "Pickup", "#92400e", 5.4f, 1.95f, 1.45f, 0.38f, 0.38f, 0.25f, 3.3f, 1.66f, 2100, 175, 7.0f, 3.3f, 1.7f, -0.42f, 0.9f, 0.5f);
        Add(list, 20, VehicleKind.Car, BodyStyle.Rally, "Rally Car", "#f1f5f9", 4.2f, 1.8f, 1.15f, 0.28f, 0.32f, 0.22f, 2.55f, 1.55f, 1250, 205, 5.5f, 2.3f, 1.1f, -0.38f, 0.62f, -0.2f);
        Add(list, 21, VehicleKind.Car, BodyStyle.Supercar, "Supercar", "#a3e635", 4.55f, 2.0f, 0.95f, 0.13f, 0.35f, 0.3f, 2.7f, 1.7f, 1450, 320, 6.0f, 1.7f, 0.8f, -0.42f, 0.42f, -0.1f);
        Add(list, 22, VehicleKind.Car, BodyStyle.Hypercar, "Hypercar", "#6d28d9", 4.7f, 2.05f, 0.9f, 0.12f, 0.36f, 0.32f, 2.75f, 1.72f, 1400, 380, 6.2f, 1.7f, 0.8f, -0.42f, 0.4f, -0.1f);
        Add(list, 23, VehicleKind.Motorbike, BodyStyle.Chopper, "Chopper", "#1f2937", 2.6f, 0.9f, 1.0f, 0.15f, 0.34f, 0.16f, 1.9f, 0f, 290, 170, 4.5f, 1.8f, 1.0f, 0f, 0.7f, -0.35f);
        Add(list, 24, VehicleKind.Truck, BodyStyle.TowTruck, "Tow Truck", "#f59e0b", 6.8f, 2.3f, 2.3f, 0.4f, 0.45f, 0.28f, 4.0f, 1.9f, 6000, 130, 9.0f, 6.3f, 2.3f, -0.5f, 1.4f, 1.9f);
        Add(list, 25, VehicleKind.Truck, BodyStyle.FireTruck, "Fire Truck", "#b91c1c", 9.5f, 2.5f, 2.9f, 0.45f, 0.52f, 0.3f, 5.2f, 2.05f, 14000, 120, 9.5f, 8.1f, 3.5f, -0.55f, 1.55f, 3.3f);
        Add(list, 26, VehicleKind.Bus, BodyStyle.SchoolBus, "School Bus", "#fbbf24", 11.0f, 2.5f, 2.8f, 0.4f, 0.5f, 0.3f, 6.0f, 2.05f, 10500, 100, 11.0f, 8.3f, 2.9f, -0.7f, 1.4f, 3.6f);
        Add(list, 27, VehicleKind.Car, BodyStyle.Vintage, "Vintage Car", "#f5e6c8", 4.3f, 1.75f, 1.3f, 0.3f, 0.36f, 0.18f, 2.7f, 1.45f, 1150, 130, 5.5f, 2.5f, 1.3f, -0.35f, 0.75f, -0.35f);
        Add(list, 28, VehicleKind.Motorbike, BodyStyle.DirtBike, "Dirt Bike", "#f97316", 2.2f, 0.8f, 0.85f, 0.32f, 0.36f, 0.11f, 1.48f, 0f, 110, 130, 4.0f, 1.8f, 1.0f, 0f, 0.95f, -0.15f);
        // Differs from the skateboard in style and sizes, not in kind, so it is also ridden with
        // the bike kit and has no lamps.
        Add(list, 29, VehicleKind.Skateboard, BodyStyle.Longboard, "Longboard", "#15803d", 1.05f, 0.24f, 0.09f, 0.025f, 0.035f, 0.05f, 0.75f, 0.18f, 5, 28, 3.0f, 1.5f, 0.9f, 0f, 0.11f, 0f);
        // The CargoVan style is what swaps the van's side windows for a roof rack and a sliding
        // door.
        Add(list, 30, VehicleKind.Van, BodyStyle.CargoVan, "Cargo Van", "#1e3a8a", 5.9f, 2.05f, 2.3f, 0.3f, 0.37f, 0.24f, 3.7f, 1.72f, 2600, 145, 6.5f, 4.8f, 2.3f, -0.45f, 0.95f, 1.5f);
        return list;
    }

    /// <summary>
    /// The sixteen floats are matched by position alone, so two swapped values in a row still
    /// compile; check a new row against the column headings in Create.
    /// </summary>
    private static void Add(List<VehicleDesign?> list, int number, VehicleKind kind, BodyStyle style, string name, string colour,
        float length, float width, float height, float clearance, float wheel, float tyre, float wheelbase, float track,
        float mass, float top, float camDistance, float camHeight, float camOffset, float seatX, float seatY, float seatZ)
    {
        // The next free index must equal the number. If row 6 were removed, the count would still
        // be 6 when vehicle 7 arrived, and this throws. As the list is made in a static
        // initializer of VehicleBodies, the error surfaces at that class's first use, wrapped in a
        // TypeInitializationException.
        if (list.Count != number) throw new InvalidOperationException($"Vehicle {number} is listed out of order.");
        // These properties are required, so one added to VehicleDesign as required stops this from
        // compiling until it is set here.
        list.Add(new VehicleDesign
        {
            Number = number,
            Kind = kind,
            Style = style,
            DisplayName = name,
            BodyColor = Color.Hex(colour),
            Length = length,
            Width = width,
            Height = height,
            GroundClearance = clearance,
            WheelRadius = wheel,
            TyreWidth = tyre,
            Wheelbase = wheelbase,
            TrackWidth = track,
            MassKg = mass,
            TopSpeedKmh = top,
            CameraDistance = camDistance,
            CameraHeight = camHeight,
            CameraOffset = camOffset,
            SeatPosition = new Vector3(seatX, seatY, seatZ),
        });
    }
}
