namespace Roadtown.Desktop.Tests.Audio;

/// <summary>
/// Judges a loop seam the way the ear does: the step from the last sample to the first must be no
/// bigger than the steps the signal itself takes just before and just after the seam.
/// </summary>
internal static class LoopSeam
{
    private const int Neighbourhood = 32;
    private const double Tolerance = 1.5;

    public static double JumpRatio(float[] samples)
    {
        var seamJump = Math.Abs(samples[0] - samples[^1]);
        var largestNearby = 1e-4;
        for (var i = 1; i < Neighbourhood; i++)
        {
            largestNearby = Math.Max(largestNearby, Math.Abs(samples[i] - samples[i - 1]));
            largestNearby = Math.Max(largestNearby, Math.Abs(samples[^i] - samples[^(i + 1)]));
        }

        return seamJump / largestNearby;
    }

    public static bool IsSeamless(float[] samples) => JumpRatio(samples) <= Tolerance;
}
