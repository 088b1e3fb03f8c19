/*
 * Drives the F3 frame rate display through scripts, checking the figure it shows and that its
 * visibility carries over between scenes.
 */
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

public sealed class FrameRateTests
{
    [Fact]
    public void Steady_thirty_frames_a_second_shows_45_after_the_first_sample_then_approaches_30()
    {
        // The figures fit a running average that starts from 60 and adds a 30 for each sample:
        // 90/2 = 45, 120/3 = 40, 150/4 = 37.5 shown as 37, and 180/5 = 36. Each wait of 1.05 s is
        // just long enough for one more sample.
        var host = Launch.Game(frameTime: 1f / 30f);
        // each scene has its own display, which starts counting when the scene does
        Script.Run(host, """
            wait 2.05
            expect scene MainMenu
            expect inactive FrameRate_Text
            key F3 tap
            expect active FrameRate_Text
            expect text FrameRate_Text FPS: 45
            wait 1.05
            expect text FrameRate_Text FPS: 40
            wait 1.05
            expect text FrameRate_Text FPS: 37
            wait 1.05
            expect text FrameRate_Text FPS: 36
            """);
    }

    [Fact]
    public void The_display_stays_shown_in_the_next_scene_until_F3_again()
    {
        var host = Launch.Game();
        // F3 is tapped before the main menu loads, so the display seen there has taken over the
        // earlier choice.
        Script.Run(host, """
            key F3 tap
            wait 2.05
            expect scene MainMenu
            expect active FrameRate_Text
            key F3 tap
            expect inactive FrameRate_Text
            """);
    }
}
