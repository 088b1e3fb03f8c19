/*
 * Renders ShowcaseGame in a real window and checks the saved picture by colour, once by day and
 * once by night. The host runs a few frames and writes a PNG, which is loaded after the host is
 * disposed. Finding the average x of the red and blue pixels shows whether the image is mirrored.
 */
using Roadtown.Desktop.Hosting;
using Roadtown.Engine.Storage;

namespace Roadtown.Desktop.Tests.Window;

/// <summary>The window draws a small scene the right way round, with its interface, by day and by night.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowedRenderingTests
{
    private readonly VirtualDisplay _display;

    public WindowedRenderingTests(VirtualDisplay display) => _display = display;

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Objects_at_plus_x_appear_on_the_right_and_the_picture_is_varied(bool night)
    {
        Skip.If(_display.Display == null, _display.SkipReason);
        // This must happen before the host is created, because the window library looks up DISPLAY
        // when it opens the window.
        NativeEnvironment.Set("DISPLAY", _display.Display!);
        var path = Path.Combine(Path.GetTempPath(), $"roadtown-showcase-{(night ? "night" : "day")}-{Environment.ProcessId}.png");
        using (var host = new WindowedHost(new ShowcaseGame { Night = night }, new WindowedHostOptions { Store = new MemoryPreferenceStore(), Sound = false }))
        {
            Assert.True(host.SceneIsLit, "the lighting shaders did not compile");
            for (int i = 0; i < 5; i++) host.StepFrame();
            host.Screenshot(path);
        }
        var picture = Picture.Load(path);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 200, $"the picture has only {picture.DistinctColours()} colours");
        // the scene's band between the sky and the interface
        var scene = picture.Crop(0, picture.Height / 3, picture.Width, picture.Height * 2 / 3);
        // Ratios find the colour in both bright and dim light, while the floor of 40 drops
        // near-black pixels, where (3, 1, 1) would already pass as red. The crop begins at column
        // 0, so x still compares with the full picture's centre.
        var red = scene.MeanX(c => c.R > 40 && c.R > 2.5 * c.G && c.R > 2.5 * c.B);
        var blue = scene.MeanX(c => c.B > 40 && c.B > 2 * c.R && c.B > 1.6 * c.G);
        // MeanX returns null when nothing matches, so a missing object fails here and not as a
        // wrong side below.
        Assert.NotNull(red);
        Assert.NotNull(blue);
        Assert.True(red > picture.Width / 2.0, $"the red cube at +X is drawn left of centre (mean x {red:0})");
        Assert.True(blue < picture.Width / 2.0, $"the blue sphere at -X is drawn right of centre (mean x {blue:0})");
    }
}
