using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>A label with a Portuguese text: on a Portuguese device it shows that text instead of its own.</summary>
public sealed class Translate : Component
{
    public string text_portuguese = "";

    private Text? _label;

    /// <summary>"pt", "pt-BR", "pt_PT" and the like.</summary>
    public static bool IsPortuguese(string? language) =>
        language != null && language.Length >= 2 && language.StartsWith("pt", StringComparison.OrdinalIgnoreCase)
        && (language.Length == 2 || language[2] is '-' or '_');

    protected override void OnCreated()
    {
        Controller.language = IsPortuguese(World.Device.Language) ? 0 : 1;
        _label = GetComponent<Text>();
    }

    protected override void OnFrame()
    {
        if (Controller.language == 0 && _label != null) _label.Value = text_portuguese;
    }
}
