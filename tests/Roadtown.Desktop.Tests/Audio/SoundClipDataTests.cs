/*
 * Checks that the SoundClipData constructor refuses bad input and that Seconds is computed from
 * the sample count and the rate.
 */
using Roadtown.Desktop.Audio.Synthesis;

namespace Roadtown.Desktop.Tests.Audio;

public sealed class SoundClipDataTests
{
    /// <summary>
    /// Each row spoils one argument and keeps the others valid, so the reported parameter name can
    /// only be the spoiled one.
    /// </summary>
    public static TheoryData<string, int, float[], string> BadClips => new()
    {
        { "", 44100, [0f], "name" },
        { " ", 44100, [0f], "name" },
        { "zero_rate", 0, [0f], "sampleRate" },
        { "silly_rate", 1_000_000, [0f], "sampleRate" },
        { "empty", 44100, [], "samples" },
        { "not_a_number", 44100, [0f, float.NaN], "samples" },
        { "infinite", 44100, [float.PositiveInfinity], "samples" },
        { "too_loud", 44100, [0f, 1.5f], "samples" },
    };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void Invalid_clips_are_rejected_with_the_offending_argument(string name, int sampleRate, float[] samples, string parameter)
    {
        // ThrowsAny also accepts derived types such as ArgumentOutOfRangeException; the parameter
        // name is what counts.
        var error = Assert.ThrowsAny<ArgumentException>(() => new SoundClipData(name, SoundKind.Effect, sampleRate, samples, loop: false));

        Assert.Equal(parameter, error.ParamName);
    }

    [Fact]
    public void Seconds_follow_from_length_and_rate()
    {
        // 4000 samples at 8000 per second last 0.5 s. All-zero samples are accepted, so silence is
        // valid.
        var clip = new SoundClipData("half", SoundKind.Effect, 8000, new float[4000], loop: true);

        Assert.Equal(0.5, clip.Seconds, 9);
    }
}
