using System.Reflection;
using Roadtown.Engine.Core;
using Roadtown.Engine.Devices;
using Roadtown.Engine.Hosting;
using Roadtown.Engine.Scripting;

namespace Roadtown.Engine.Tests.TestSupport;

/// <summary>A host whose window the player has closed: stepping a frame is cancelled, as the windowed host does.</summary>
internal sealed class ClosedWindowHost(HeadlessHost inner) : IScriptHost
{
    public World World => inner.World;
    public float FrameTime => inner.FrameTime;
    public bool CanScreenshot => false;
    public IReadOnlyList<Assembly> Assemblies => inner.Assemblies;
    public IAdjustableDevice? AdjustableDevice => inner.Device;
    public void StepFrame() => throw new OperationCanceledException("The window was closed.");
    public void Screenshot(string path) => throw new NotSupportedException();
}
