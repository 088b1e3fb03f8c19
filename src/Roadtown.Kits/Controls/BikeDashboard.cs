namespace Roadtown.Kits.Controls;

/// <summary>The two-wheeler's on-screen controls. The one shown last is the one bikes read.</summary>
public sealed class BikeDashboard : PedalPanel
{
    private static BikeDashboard? _active;

    /// <summary>The dashboard on screen, if any.</summary>
    public static BikeDashboard? Active => _active;

    protected override void OnEnabled() => _active = this;

    protected override void OnDisabled()
    {
        if (_active == this) _active = null;
    }
}
