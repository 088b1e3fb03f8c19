namespace Roadtown.Game.Garage;

/// <summary>
/// The wheel-design holder of a vehicle (cars and two-wheelers alike): reads the stored design when it starts or is enabled (never tuned:
/// design 1, the body's own wheels; out of range: the nearest design) and shows the design chosen on the wheels page
/// in the same frame.
/// </summary>
public sealed class Wheels : PartHolder
{
    /// <summary>Designs 1..30 (entry 0 is never shown).</summary>
    public PartVariants? wheels;

    public Wheels() => actual = 0;

    protected override PartVariants? Variants => wheels;

    protected override void OnEnabled() => Read();

    protected override void OnStarted() => Read();

    protected override void OnFrame()
    {
        if (Shop_Wheels.wheel_selected < 1) Shop_Wheels.wheel_selected = 1;
        if (Shop_Wheels.wheel_selected > Shop_Wheels.Designs) Shop_Wheels.wheel_selected = Shop_Wheels.Designs;
        Follow(Shop_Wheels.wheel_selected);
    }

    private void Read()
    {
        int design = ReadChoice(VehicleKeys.Wheels, Shop_Wheels.Designs);
        Shop_Wheels.wheel_selected = design == 0 ? 1 : design;
    }
}
