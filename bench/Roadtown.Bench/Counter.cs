using Roadtown.Engine.Core;

namespace Roadtown.Bench;

/// <summary>A second ticking component per object: counts frames.</summary>
internal sealed class Counter : Component
{
    public int Frames { get; private set; }

    protected override void OnFrame() => Frames++;
}
