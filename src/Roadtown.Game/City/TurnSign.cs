using System.Collections;
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;
using Roadtown.Engine.Sequences;

namespace Roadtown.Game.City;

/// <summary>An animated road sign: every 0.3 s its picture steps half a width along (the texture offset grows by 0.5).</summary>
public sealed class TurnSign : Component
{
    public MeshRenderer? renderer_object;
    public float offset_number;

    private static readonly WaitSeconds Step = new(0.3f);

    protected override void OnStarted() => StartSequence(Scroll());

    private IEnumerator Scroll()
    {
        while (true)
        {
            yield return Step;
            offset_number += 0.5f;
            if (offset_number >= 1000f) offset_number -= 1000f;
            var material = renderer_object?.Material;
            if (material != null) material.TextureOffset = new Vector2(offset_number, 1f);
        }
    }
}
