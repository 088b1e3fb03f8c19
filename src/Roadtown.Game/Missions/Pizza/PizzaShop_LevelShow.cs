/*
 * Copies the selected pizza level into a text element every frame, so no other code has to
 * announce a change.
 */
using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>The HUD's level label: "Level 7".</summary>
public sealed class PizzaShop_LevelShow : Component
{
    public Text? _text;

    protected override void OnFrame()
    {
        // An unassigned label is skipped without error.
        if (_text != null) _text.Value = "Level " + PizzaShop_Controller.level_selected.ToString(CultureInfo.InvariantCulture);
    }
}
