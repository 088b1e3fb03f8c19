/*
 * Runs the tuning menu by switching page objects on and off and raising static one-shot flags that
 * Vehicle_Selection_Camera consumes in its physics step. Most page buttons go through Open, which
 * closes the other pages; Wheels and Mirrors do their own switching. Enabling turns on the
 * camera's easing mode and calls Begin, and Next and Back leave by deactivating this object.
 */
using Roadtown.Engine.Core;
using Roadtown.Engine.Scenes;
using Roadtown.Game.Core;
using Roadtown.Game.Player;

namespace Roadtown.Game.Garage;

/// <summary>
/// The tuning menu: one page per kind of part, each page button opening its page and easing the garage camera to
/// its view. Shown, it opens the suspension page for a car and the paint page for a motorbike.
/// </summary>
public sealed class Vehicle_Custom : Component
{
    /// <summary>The screen Next leads to.</summary>
    public GameObject? next;

    /// <summary>The screen Back returns to.</summary>
    public GameObject? back;

    /// <summary>The container of the tuning interface.</summary>
    public GameObject? custom_items;

    public Template? fade_in;

    public GameObject? suspension;
    public GameObject? paint;
    public GameObject? wheels_cars;
    public GameObject? wheels_motos;
    public GameObject? mirrors_motos;
    public GameObject? spoilers;
    public GameObject? exhaults;
    public GameObject? roof;
    public GameObject? neon;
    public GameObject? plate;

    private static bool CarLike => Vehicle_Type.isCar || Vehicle_Type.isTruck || Vehicle_Type.isBus || Vehicle_Type.isVan || Vehicle_Type.isAmbulance;

    protected override void OnEnabled()
    {
        // The camera eases to a requested view only while this is true; otherwise a request just
        // sets its targets.
        Vehicle_Selection_Camera.on_custom_menu = true;
        Begin();
    }

    protected override void OnStarted() => Begin();

    public void Suspension() => Open(suspension, () => Vehicle_Selection_Camera.suspension = true);

    public void Paint() => Open(paint, () => Vehicle_Selection_Camera.paint = true);

    public void Spoilers() => Open(spoilers, () => Vehicle_Selection_Camera.spoilers = true);

    public void Exhaults() => Open(exhaults, () => Vehicle_Selection_Camera.exhaults = true);

    public void Roof() => Open(roof, () => Vehicle_Selection_Camera.extras = true);

    public void Neon() => Open(neon, () => Vehicle_Selection_Camera.neon = true);

    public void Plate() => Open(plate, () => Vehicle_Selection_Camera.plate = true);

    public void Wheels()
    {
        Sound_Player.RequestClick();
        Vehicle_Selection_Camera.wheels = true;
        if (CarLike) wheels_cars?.SetActive(true);
        if (Vehicle_Type.isMoto) wheels_motos?.SetActive(true);
        // The two wheel pages are left out of this list so that the one just opened stays open.
        foreach (var page in new[] { suspension, paint, mirrors_motos, spoilers, exhaults, roof, neon, plate }) page?.SetActive(false);
    }

    public void Mirrors()
    {
        Sound_Player.RequestClick();
        Vehicle_Selection_Camera.mirrors = true;
        mirrors_motos?.SetActive(true);
        foreach (var page in new[] { suspension, paint, spoilers, exhaults, roof, neon, plate }) page?.SetActive(false);
        if (Vehicle_Type.isMoto) wheels_motos?.SetActive(false);
    }

    public void Next()
    {
        Sound_Player.RequestClick();
        next?.SetActive(true);
        GameObject.SetActive(false);
    }

    public void Back()
    {
        Sound_Player.RequestClick();
        // Requests the paint view for the way out; on_custom_menu stays true here, and
        // Vehicle_Selection clears it two seconds after being enabled.
        Vehicle_Selection_Camera.paint = true;
        back?.SetActive(true);
        custom_items?.SetActive(false);
        GameObject.SetActive(false);
    }

    private void Begin()
    {
        Controller.can_play = false;
        if (fade_in != null) World.Spawn(fade_in);
        custom_items?.SetActive(true);
        // When neither flag is set, no page is switched and the pages keep the state they had.
        if (Vehicle_Type.isCar) ShowOnly(suspension);
        if (Vehicle_Type.isMoto) ShowOnly(paint);
    }

    /// <summary>
    /// The view comes as an action because each page raises a different static flag.
    /// </summary>
    private void Open(GameObject? page, Action view)
    {
        Sound_Player.RequestClick();
        view();
        ShowOnly(page);
    }

    private void ShowOnly(GameObject? page)
    {
        foreach (var p in Pages())
        {
            // Skips the wanted page, so one that is already open is not switched off and on again.
            if (p != null && p != page) p.SetActive(false);
        }
        page?.SetActive(true);
    }

    /// <summary>
    /// ShowOnly closes only what is listed here, so a new page must be added or it would stay open
    /// behind the others.
    /// </summary>
    private IEnumerable<GameObject?> Pages() => new[] { suspension, paint, wheels_cars, wheels_motos, mirrors_motos, spoilers, exhaults, roof, neon, plate };
}
