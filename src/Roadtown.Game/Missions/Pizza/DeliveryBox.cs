using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Game.Missions.Pizza;

/// <summary>A pizza box that is seen only while none of the six character objects is shown (a rider carries his own).</summary>
public sealed class DeliveryBox : Component
{
    public GameObject? character_1;
    public GameObject? character_2;
    public GameObject? character_3;
    public GameObject? character_4;
    public GameObject? character_5;
    public GameObject? character_6;
    public MeshRenderer? _renderer;

    protected override void OnFrame()
    {
        if (_renderer == null) return;
        bool anyone = Shown(character_1) || Shown(character_2) || Shown(character_3) || Shown(character_4) || Shown(character_5) || Shown(character_6);
        _renderer.Enabled = !anyone;
    }

    private static bool Shown(GameObject? character) => character.Exists() && character!.ActiveInHierarchy;
}
