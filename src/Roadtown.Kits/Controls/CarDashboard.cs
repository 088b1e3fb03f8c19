namespace Roadtown.Kits.Controls;

/// <summary>The car's on-screen controls. The one shown last is the one cars read.</summary>
public sealed class CarDashboard : PedalPanel
{
    private static CarDashboard? _active;

    /// <summary>The dashboard on screen, if any.</summary>
    public static CarDashboard? Active => _active;

    protected override void OnEnabled() => _active = this;

    protected override void OnDisabled()
    {
        if (_active == this) _active = null;
    }
}
