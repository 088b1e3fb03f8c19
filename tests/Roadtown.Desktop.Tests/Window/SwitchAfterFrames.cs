using Roadtown.Engine.Core;

namespace Roadtown.Desktop.Tests.Window;

/// <summary>Says which scene comes next as it starts, as a loading screen does, and loads it after so many frames.</summary>
public sealed class SwitchAfterFrames : Component
{
    private int _frames;

    public int Frames { get; set; }
    public string Next { get; set; } = "";

    protected override void OnStarted() => World.Scenes.Announce(Next);

    protected override void OnFrame()
    {
        if (++_frames == Frames) World.Scenes.Load(Next);
    }
}
