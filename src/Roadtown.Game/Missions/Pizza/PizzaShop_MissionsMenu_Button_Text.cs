/*
 * Sets the label's text once, on creation, from the number in the parent object's name.
 */
using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>The label under a level button: "Level 12" under "Level (12)".</summary>
public sealed class PizzaShop_MissionsMenu_Button_Text : Component
{
    public Text? _text;

    protected override void OnCreated()
    {
        _text ??= GetComponent<Text>();
        int level = PizzaLevelName.Number(GameObject.Parent?.Name);
        // A name without a level number gives 0, which leaves the existing text alone.
        if (_text != null && level > 0) _text.Value = "Level " + level.ToString(CultureInfo.InvariantCulture);
    }
}
