using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>A coin display: loads the stored balance when created and shows it every frame.</summary>
public sealed class Coins_Controller : Component
{
    /// <summary>The coin balance; every payer of the game writes "coins" together with a change.</summary>
    [WrittenBy("Game")]
    public static int coins = 2000;

    public Text? _text;

    protected override void OnCreated() => coins = World.Store.GetInt(SaveKeys.Coins);

    protected override void OnFrame()
    {
        if (_text != null) _text.Value = coins.ToString(CultureInfo.InvariantCulture);
    }
}
