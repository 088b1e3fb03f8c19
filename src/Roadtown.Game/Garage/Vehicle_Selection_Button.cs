using System.Collections;
using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Input;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>
/// A named button of the garage screen: "Next" leads on (only while no lock overlay "locker_active" is shown,
/// and it greys itself out while one is), "Back" and "Settings" open their panels, "1" to "4" show that vehicle
/// without storing it. Every press shows the vehicle afresh.
/// </summary>
public sealed class Vehicle_Selection_Button : Component
{
    public const string LockOverlayName = "locker_active";
    public const string ExitDialogName = "ExitGame(Clone)";
    public const float LockCheckInterval = 0.1f;

    /// <summary>The screen "Next" leads to.</summary>
    public GameObject? next;

    /// <summary>Template opened by "Back" and the back key.</summary>
    public Template? back;

    /// <summary>Template opened by "Settings".</summary>
    public Template? settings;

    /// <summary>The part of the "Next" button hidden while the vehicle is locked.</summary>
    public GameObject? _next;

    protected override void OnEnabled() => StartSequence(Check_Vehicle_Locked());

    protected override void OnFrame()
    {
        if (!World.Input.WasKeyPressed(Key.Escape) || Name != "Back") return;
        if (World.Find(ExitDialogName) == null && back != null) World.Spawn(back);
    }

    public void Button_Pressed()
    {
        Sound_Player.RequestClick();
        switch (Name)
        {
            case "Next":
                if (!Locked(World))
                {
                    next?.SetActive(true);
                    GameObject.Root.SetActive(false);
                }
                break;
            case "Back":
                if (back != null) World.Spawn(back);
                break;
            case "Settings":
                if (settings != null) World.Spawn(settings);
                break;
            case "1" or "2" or "3" or "4":
                Player_Vehicle_Update.vehicle_selected = int.Parse(Name, CultureInfo.InvariantCulture);
                break;
        }
        Player_Vehicle_Update.update_vehicle = true;
    }

    /// <summary>A lock overlay of the garage is showing.</summary>
    public static bool Locked(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Find(LockOverlayName) != null;
    }

    private IEnumerator Check_Vehicle_Locked()
    {
        yield return Wait.Seconds(LockCheckInterval);
        while (true)
        {
            if (Name == "Next")
            {
                bool locked = Locked(World);
                _next?.SetActive(!locked);
                var button = GetComponent<Button>();
                if (button != null) button.Interactable = !locked;
            }
            yield return Wait.Seconds(LockCheckInterval);
        }
    }
}
