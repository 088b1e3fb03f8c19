/*
 * Follows the ad requests the game sends through its scenes by placing a recorder on an object
 * named Ads and reading its list after each stage.
 */
using Roadtown.Engine.Core;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

public sealed class AdRequestTests
{
    /// <summary>Stands in for the ad service: counts the requests it is sent.</summary>
    private sealed class AdsRecorder : Component
    {
        public List<string> Requests { get; } = new();

        /// <summary>
        /// The method names match the requests that arrive, so renaming one would leave its request
        /// unrecorded.
        /// </summary>
        public void Banner_Show() => Requests.Add("Banner_Show");

        public void ShowVideo() => Requests.Add("ShowVideo");
    }

    [Fact]
    public void Menus_loading_screens_gameplay_and_boards_send_their_requests_to_the_ads_object()
    {
        AdsRecorder? ads = null;
        var host = Launch.Game(configure: w =>
        {
            var o = w.CreateObject("Ads");
            // Without this the recorder would be lost at the first scene change and later requests
            // would go uncounted.
            o.Persistent = true;
            ads = o.AddComponent<AdsRecorder>();
        });
        host.Seconds(2.05f);
        Assert.Equal(new[] { "Banner_Show" }, ads!.Requests);
        Launch.Load(host, "Loading_Restart");
        host.Seconds(1.3f);
        Assert.Equal("City_Day", host.World.Scenes.ActiveScene);
        // One request came from the menu; the loading screen and the city bring the total to
        // three.
        Assert.Equal(new[] { "Banner_Show", "Banner_Show", "Banner_Show" }, ads.Requests);
        Launch.Load(host, "Race_Test");
        Script.Run(host, "wait 1.1\nkey W tap\nkey D tap");
        // Only the last entry is checked, so other requests may come before the video.
        Assert.Equal("ShowVideo", ads.Requests[^1]);
    }
}
