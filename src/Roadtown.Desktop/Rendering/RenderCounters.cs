namespace Roadtown.Desktop.Rendering;

/// <summary>What the last frame drew, for the stats line.</summary>
public sealed class RenderCounters
{
    public int DrawCalls { get; set; }
    public int Culled { get; set; }
    public int StaticBatches { get; set; }
    public int StaticMembers { get; set; }
    public int Flares { get; set; }
    public int SceneryDrawn { get; set; }
    public int SceneryVertices { get; set; }
    public int Meshes { get; set; }
    public int SceneryTriangles { get; set; }

    /// <summary>How often the frame's work was handed to the GL driver before the frame was shown.</summary>
    public int HandOffs { get; set; }

    public void Reset()
    {
        DrawCalls = 0;
        Culled = 0;
        Flares = 0;
        SceneryDrawn = 0;
        SceneryVertices = 0;
        SceneryTriangles = 0;
        HandOffs = 0;
    }
}
