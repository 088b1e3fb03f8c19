/*
 * Polls the static score that Scoretable sets when a board starts, and copies it into its own
 * object's Text.
 */
using System.Globalization;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>The board's score text: shows <see cref="score"/> with no decimals.</summary>
public sealed class Scoretable_Score : Component
{
    [WrittenBy("Game/Core")]
    public static float score = 0f;

    private Text? _text;

    protected override void OnCreated() => _text = GetComponent<Text>();

    protected override void OnFrame()
    {
        // F0 adds no group separators, so a score of 1250 shows as "1250".
        if (_text != null) _text.Value = score.ToString("F0", CultureInfo.InvariantCulture);
    }
}
