using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Scenes;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Content.Ui;

/// <summary>Short messages that pop up over the play and remove themselves: "NITRO!", "SUSPECT STOPPED! +200", ...</summary>
public static class HudMessages
{
    /// <summary>A message template: a bold line at <paramref name="offset"/> from the screen's upper middle, for <paramref name="seconds"/>.</summary>
    public static Template Message(string name, string text, Color color, Vector2 offset, float seconds, Action<GameObject>? extra = null) =>
        new(name, root =>
        {
            UiKit.MakeCanvas(root, CanvasOrder.Hud + 5);
            var pill = UiKit.Panel(root, "Pill", new Vector2(MathF.Max(320, text.Length * 26 + 60), 76), color: Palette.Inset);
            UiKit.Pin(pill, 0.5f, 0.3f, offset);
            pill.GetComponent<Image>()!.BlocksPointer = false;
            UiKit.Label(pill, "Text", text, Vector2.Zero, UiKit.HeadingSize, new Vector2(MathF.Max(300, text.Length * 26 + 40), 64), color: color);
            if (seconds > 0) root.Add<DestroyTimer>(t => t.time = seconds);
            extra?.Invoke(root);
        });
}
