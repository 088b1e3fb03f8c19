using Roadtown.Engine.Core;
using Roadtown.Game.Core;

namespace Roadtown.Game.Player;

/// <summary>A direct vehicle-choice button named "Car_01" .. "Car_06": picks that vehicle for the next spawn.</summary>
public sealed class Button_Cars : Component
{
    public void Button_Pressed()
    {
        Sound_Player.audio = "click";
        int number = NumberOf(GameObject.Name);
        if (number > 0) Player_Vehicle_Update.vehicle_selected = number;
        World.Messages.SendTo("Player_Vehicle_Update", "Car_Update");
    }

    /// <summary>1..6 for "Car_01" .. "Car_06", 0 for any other name.</summary>
    public static int NumberOf(string name) => name switch
    {
        "Car_01" => 1,
        "Car_02" => 2,
        "Car_03" => 3,
        "Car_04" => 4,
        "Car_05" => 5,
        "Car_06" => 6,
        _ => 0,
    };
}
