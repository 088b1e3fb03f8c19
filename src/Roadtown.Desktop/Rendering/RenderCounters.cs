namespace Roadtown.Desktop.Rendering;

/// <summary>What the last frame drew, for the stats line.</summary>
public sealed class RenderCounters
{
    public int DrawCalls { get; set; }
    public int Culled { get; set; }

    /// <summary>Moving meshes left out because they would cover less than a pixel or so.</summary>
    public int TooSmall { get; set; }
    public int StaticBatches { get; set; }
    public int StaticMembers { get; set; }
    public int Flares { get; set; }

    /// <summary>Headlight beams drawn (the nearest few by night).</summary>
    public int Beams { get; set; }
    public int Particles { get; set; }
    public int SceneryDrawn { get; set; }
    public int SceneryVertices { get; set; }
    public int Meshes { get; set; }
    public int SceneryTriangles { get; set; }

    /// <summary>Moving meshes drawn merged with others of their kind.</summary>
    public int MergedMeshes { get; set; }

    /// <summary>The vertices of those merged moving meshes, placed in the world on the processor.</summary>
    public int MergedVertices { get; set; }

    /// <summary>Blocks drawn into the occlusion buffer, and what they hid (groups, chunks and moving meshes).</summary>
    public int Occluders { get; set; }
    public int Occluded { get; set; }

    /// <summary>How often the frame's work was handed to the GL driver before the frame was shown.</summary>
    public int HandOffs { get; set; }

    public void Reset()
    {
        DrawCalls = 0;
        Culled = 0;
        TooSmall = 0;
        Flares = 0;
        Beams = 0;
        Particles = 0;
        SceneryDrawn = 0;
        SceneryVertices = 0;
        SceneryTriangles = 0;
        MergedMeshes = 0;
        MergedVertices = 0;
        Occluders = 0;
        Occluded = 0;
        HandOffs = 0;
    }
}
