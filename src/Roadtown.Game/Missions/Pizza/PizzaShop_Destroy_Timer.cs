using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>Removes its object 4 s after it starts (spawned sounds, effects and banners of the pizza missions).</summary>
public sealed class PizzaShop_Destroy_Timer : Component
{
    public const float Lifetime = 4f;

    protected override void OnStarted() => StartSequence(Run());

    private IEnumerator Run()
    {
        yield return Wait.Seconds(Lifetime);
        World.Destroy(GameObject);
    }
}
