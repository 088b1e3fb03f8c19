using System.Reflection;
using Roadtown.Engine.Core;
using Roadtown.Engine.Devices;

namespace Roadtown.Engine.Scripting;

/// <summary>What a scenario script drives: a world it can step frame by frame.</summary>
public interface IScriptHost
{
    World World { get; }
    float FrameTime { get; }
    bool CanScreenshot { get; }
    IReadOnlyList<Assembly> Assemblies { get; }
    IAdjustableDevice? AdjustableDevice { get; }
    void StepFrame();
    void Screenshot(string path);
}
