using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Vehicles.Bodies;

/// <summary>Sits on a vehicle's "Body" object and holds the paint material every painted panel of that body shares.</summary>
public sealed class BodyPaint : Component
{
    public Material? Material { get; set; }

    public Color? Color
    {
        get => Material?.Color;
        set
        {
            if (Material != null && value is { } c) Material.Color = c;
        }
    }
}
