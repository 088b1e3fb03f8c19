/*
 * Checks that the language reported by the device at launch picks the game's language: 0 shows
 * Portuguese labels and 1 shows English ones. A FakeDeviceServices carries the language code into
 * the launch.
 */
using Roadtown.Engine.Devices;
using Roadtown.Game.Core;
using Roadtown.Game.Tests.Support;

namespace Roadtown.Game.Tests.Core;

public sealed class TranslateTests
{
    /// <summary>
    /// Sharing the first letters is not enough: "pt" and "pt-BR" give 0, while "ptx" falls to
    /// English like "es" and the empty code.
    /// </summary>
    [Theory]
    [InlineData("pt", 0, "Uma cidade inteira para dirigir")]
    [InlineData("pt-BR", 0, "Uma cidade inteira para dirigir")]
    [InlineData("en", 1, "A whole city to drive")]
    [InlineData("es", 1, "A whole city to drive")]
    [InlineData("", 1, "A whole city to drive")]
    [InlineData("ptx", 1, "A whole city to drive")]
    public void Labels_follow_the_device_language(string language, int expected, string subtitle)
    {
        var host = Launch.ToMainMenu(device: new FakeDeviceServices { Language = language });
        Script.Run(host, $"""
            expect field Controller.language {expected}
            expect text Subtitle {subtitle}
            """);
    }

    [Fact]
    public void Translated_button_labels()
    {
        var host = Launch.ToMainMenu(device: new FakeDeviceServices { Language = "pt" });
        Script.Run(host, "expect text Button_Play JOGAR");
        Assert.Equal(0, Controller.language);
    }
}
