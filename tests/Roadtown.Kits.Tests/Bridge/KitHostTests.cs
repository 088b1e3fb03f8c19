/*
 * Checks that the static KitHost slots are independent: installing Settings leaves Reports and
 * Camera at their defaults, and null restores the default.
 */
using Roadtown.Kits.Tests.Fixtures;

namespace Roadtown.Kits.Tests.Bridge;

public sealed class KitHostTests
{
    [Fact]
    public void Each_slot_is_installed_on_its_own_and_null_puts_its_default_back()
    {
        var host = new RecordingKitHost { SteeringMode = 1 };
        try
        {
            KitHost.Settings = host;
            Assert.Same(host, KitHost.Settings);
            Assert.Same(NullVehicleReports.Instance, KitHost.Reports);
            Assert.Same(NullCameraFraming.Instance, KitHost.Camera);

            KitHost.Settings = null!;
            Assert.Same(NullKitSettings.Instance, KitHost.Settings);
        }
        finally
        {
            // The slots are static, so a host left installed would reach other tests.
            KitHost.Reset();
        }
    }
}
