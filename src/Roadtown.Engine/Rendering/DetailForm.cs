namespace Roadtown.Engine.Rendering;

/// <summary>Which of its object's two looks a renderer belongs to (see <see cref="DetailSwitch"/>).</summary>
public enum DetailForm
{
    /// <summary>Drawn whatever the object's size on screen.</summary>
    Always,

    /// <summary>Part of the full look, drawn while the object is large on screen.</summary>
    Near,

    /// <summary>Part of the plain look of a few boxes, drawn while the object is small on screen.</summary>
    Far,
}
