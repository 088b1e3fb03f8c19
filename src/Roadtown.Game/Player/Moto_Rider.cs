using Roadtown.Engine.Core;
using Roadtown.Game.Core;
using Roadtown.Game.Missions.Pizza;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Game.Player;

/// <summary>
/// The six rider models of a motorbike, quad, BMX or board (children "Character_1" .. "Character_6" unless set),
/// on an object directly below the bike's root. While the bike is ridden the model of the chosen character is shown
/// (the first one for a stored number out of range), the other five stay hidden; the garage shows no rider. The
/// pizza delivery bike counts as ridden while a pizza mission runs and the player is in motorbike mode.
/// </summary>
public sealed class Moto_Rider : Component
{
    public const int Models = 6;

    public GameObject? character_1;
    public GameObject? character_2;
    public GameObject? character_3;
    public GameObject? character_4;
    public GameObject? character_5;
    public GameObject? character_6;

    private readonly GameObject?[] _models = new GameObject?[Models];
    private BikeController? _bike;
    private bool _pizzaBike;

    /// <summary>The model shown now (null while the bike is not ridden).</summary>
    public GameObject? Shown { get; private set; }

    /// <summary>Model number <paramref name="n"/> (1..6), or null.</summary>
    public GameObject? Model(int n) => n is >= 1 and <= Models ? _models[n - 1] : null;

    protected override void OnCreated()
    {
        character_1 ??= GameObject.FindChild("Character_1");
        character_2 ??= GameObject.FindChild("Character_2");
        character_3 ??= GameObject.FindChild("Character_3");
        character_4 ??= GameObject.FindChild("Character_4");
        character_5 ??= GameObject.FindChild("Character_5");
        character_6 ??= GameObject.FindChild("Character_6");
        _models[0] = character_1;
        _models[1] = character_2;
        _models[2] = character_3;
        _models[3] = character_4;
        _models[4] = character_5;
        _models[5] = character_6;
        foreach (var m in _models) Show(m, false);
    }

    protected override void OnStarted()
    {
        var root = GameObject.Parent;
        _bike = root?.GetComponent<BikeController>();
        _pizzaBike = root?.Name == Enter_Moto.PizzaMotoName;
        if (_bike != null) _bike.canControl = false;
    }

    /// <summary>After the frame's updates, so a bike that lost control this frame shows no rider already.</summary>
    protected override void OnAfterFrame()
    {
        if (World.Scenes.ActiveScene == SceneNames.MainMenu) return;
        bool ridden = _pizzaBike
            ? PizzaShop_Controller.onMission && CameraNCanvasController.driving_moto
            : _bike != null && _bike.canControl;
        int chosen = Controller.character is >= 1 and <= Models ? Controller.character : 1;
        GameObject? shown = null;
        for (int i = 0; i < Models; i++)
        {
            bool on = ridden && i == chosen - 1;
            Show(_models[i], on);
            if (on) shown = _models[i];
        }
        Shown = shown;
    }

    private static void Show(GameObject? model, bool visible)
    {
        if (model != null && !model.IsDestroyed && model.ActiveSelf != visible) model.SetActive(visible);
    }
}
