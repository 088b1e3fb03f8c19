using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;

namespace Roadtown.Game.Missions.Police;

/// <summary>On the "suspect stopped" message: pays 200 coins, saved at once, and removes the message 4 s later.</summary>
public sealed class Suspect_Stopped : Component
{
    public const int Reward = 200;

    protected override void OnStarted()
    {
        Coins_Controller.coins += Reward;
        World.Store.SetInt(SaveKeys.Coins, Coins_Controller.coins);
        Sound_Player.audio = Sound_Player.Cash;
        StartSequence(RemoveLater());
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitSeconds(4f);
        World.Destroy(GameObject);
    }
}
