using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Sequences;
using Roadtown.Game.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>
/// The garage's selection screen: the arrows step through the numbered vehicles (storing each step and showing the
/// vehicle at once), the character-shop button, and on every showing the fade-in, the banner and the standard view.
/// </summary>
public sealed class Vehicle_Selection : Component
{
    public const float CustomViewsEnd = 2f;

    /// <summary>Template of the fade-in overlay.</summary>
    public Template? fade_in;

    /// <summary>The character shop panel.</summary>
    public GameObject? characters_shop;

    protected override void OnEnabled()
    {
        StartSequence(EndCustomViews());
        Vehicle_Selection_Camera.paint = true;
        Controller.can_play = false;
        FadeIn();
        AdRequests.Request(World, AdRequests.BannerShow);
    }

    protected override void OnStarted()
    {
        Controller.can_play = false;
        FadeIn();
    }

    public void Button_Right()
    {
        Sound_Player.RequestClick();
        int n = InRange(Player_Vehicle_Update.vehicle_selected);
        if (n < Player_Vehicle_Update.vehicles_quantity) n++;
        Select(n);
    }

    public void Button_Left()
    {
        Sound_Player.RequestClick();
        int n = InRange(Player_Vehicle_Update.vehicle_selected);
        if (n > 1) n--;
        Select(n);
    }

    public void Characters_Shop()
    {
        Sound_Player.RequestClick();
        characters_shop?.SetActive(true);
    }

    private void Select(int n) => Choose(World, n);

    /// <summary>Makes vehicle <paramref name="n"/> the selected one, stores it and shows it afresh.</summary>
    public static void Choose(World world, int n)
    {
        ArgumentNullException.ThrowIfNull(world);
        Player_Vehicle_Update.vehicle_selected = n;
        world.Store.SetInt(Player_Vehicle_Update.SelectedKey, n);
        Player_Vehicle_Update.update_vehicle = true;
    }

    /// <summary>Shows the selected vehicle afresh (a new rider, say).</summary>
    public static void Respawn() => Player_Vehicle_Update.update_vehicle = true;

    /// <summary>A selection outside the garage's numbers (from a damaged store) steps from the nearest end.</summary>
    private static int InRange(int n) => Math.Clamp(n, 1, Math.Max(1, Player_Vehicle_Update.vehicles_quantity));

    private void FadeIn()
    {
        if (fade_in != null) World.Spawn(fade_in);
    }

    private static IEnumerator EndCustomViews()
    {
        yield return Wait.Seconds(CustomViewsEnd);
        Vehicle_Selection_Camera.on_custom_menu = false;
    }
}
