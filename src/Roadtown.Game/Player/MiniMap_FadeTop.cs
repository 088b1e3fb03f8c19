using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Player;

/// <summary>The shade over the screen behind the full map: shown exactly while the full map is on.</summary>
public sealed class MiniMap_FadeTop : Component
{
    public GameObject? minimap_full;
    public Image? _image;

    protected override void OnCreated() => _image ??= GetComponent<Image>();

    protected override void OnFrame()
    {
        if (_image != null) _image.Enabled = minimap_full != null && minimap_full.ActiveInHierarchy;
    }
}
