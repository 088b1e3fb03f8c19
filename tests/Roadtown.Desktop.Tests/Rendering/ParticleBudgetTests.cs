/*
 * Checks how ParticleBudget thins puffs that cover too many screens: Share gives the fraction to
 * draw, Cover thickens the puffs that are left, and Key with Weight decides which ones stay.
 */
using Roadtown.Desktop.Rendering;

namespace Roadtown.Desktop.Tests.Rendering;

public sealed class ParticleBudgetTests
{
    private const float Screen = 1280 * 720;

    /// <summary>
    /// At twice MostScreens the share is 0.5 and at ten times it is 0.1, so the area drawn comes
    /// back to the budget.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(ParticleBudget.MostScreens, 1f)]
    [InlineData(2 * ParticleBudget.MostScreens, 0.5f)]
    [InlineData(10 * ParticleBudget.MostScreens, 0.1f)]
    public void Puffs_are_thinned_only_past_the_budget_and_then_to_it(float screens, float share)
    {
        Assert.Equal(share, ParticleBudget.Share(screens * Screen, Screen), 4);
    }

    [Fact]
    public void Fewer_thicker_smoke_puffs_cover_what_all_of_them_did()
    {
        const float alpha = 0.6f, layers = 20, drawn = 0.3f;
        // Layers multiply what they let through: 20 at 0.6 pass 0.4^20, and the 6 that are drawn
        // must pass the same.
        float all = 1 - MathF.Pow(1 - alpha, layers);
        float thinned = 1 - MathF.Pow(1 - ParticleBudget.Cover(alpha, drawn), layers * drawn);
        Assert.Equal(all, thinned, 4);
        Assert.Equal(alpha, ParticleBudget.Cover(alpha, 1f));
    }

    [Fact]
    public void A_puff_keeps_its_place_in_the_share_and_fades_at_its_edge()
    {
        var keys = Enumerable.Range(0, 2000).Select(i => ParticleBudget.Key(i * 0.00314f)).ToArray();
        Assert.All(keys, k => Assert.InRange(k, 0f, 1f));
        // about the share is drawn, whatever the puffs' angles
        float drawn = keys.Sum(k => ParticleBudget.Weight(0.4f, k)) / keys.Length;
        Assert.InRange(drawn, ParticleBudget.Drawn(0.4f) - 0.05f, ParticleBudget.Drawn(0.4f) + 0.05f);
        // Round a share of 0.4, key 0.3 is whole, 0.45 partly faded and 0.6 gone.
        Assert.Equal(1f, ParticleBudget.Weight(0.4f, 0.3f));
        Assert.Equal(0f, ParticleBudget.Weight(0.4f, 0.6f));
        Assert.InRange(ParticleBudget.Weight(0.4f, 0.45f), 0.01f, 0.99f);
        Assert.Equal(1f, ParticleBudget.Weight(1f, 0.99f));
    }
}
