using System.Numerics;
using Roadtown.Desktop.Rendering.Geometry;
using Roadtown.Engine.Rendering;

namespace Roadtown.Desktop.Rendering;

/// <summary>
/// Decides once per view for each two-look moving object (<see cref="DetailSwitch"/>) whether it can be seen at all
/// (a sphere round it in the view volume and not behind the occlusion buffer's blocks) and which look is drawn: the
/// full one while it is large on screen, the plain boxes when small (always in a map seen from high above), nothing
/// when it is tinier than its switch allows (the fog over it counting against its size). Its parts then skip their own tests when the whole object is out.
/// </summary>
internal sealed class DetailChoice
{
    private Frustum _frustum;
    private OcclusionBuffer? _occlusion;
    private Vector3 _eye;
    private float _focal, _near, _orthographicPerMetre, _fogDensity;
    private bool _orthographic;
    private int _view;

    /// <summary>Objects found out of view or hidden this frame (each counted once a view).</summary>
    public int ObjectsSkipped { get; private set; }

    /// <param name="fogDensity">The scene's fog (<see cref="SceneLighting.FogDensity"/>): what it hides counts as smaller.</param>
    public void BeginView(in Frustum frustum, OcclusionBuffer occlusion, Vector3 eye, float focalPixels, float near, bool orthographic, float orthographicPerMetre, float fogDensity = 0f)
    {
        _fogDensity = MathF.Max(0f, fogDensity);
        _frustum = frustum;
        _occlusion = occlusion;
        _eye = eye;
        _focal = focalPixels;
        _near = near;
        _orthographic = orthographic;
        _orthographicPerMetre = orthographicPerMetre;
        _view++;
        ObjectsSkipped = 0;
    }

    /// <summary>True when <paramref name="m"/> is drawn in the view begun last.</summary>
    public bool Shows(MeshRenderer m)
    {
        var detail = m.Detail;
        if (detail == null || m.Form == DetailForm.Always) return true;
        var seen = detail.RendererData as Seen;
        if (seen == null)
        {
            seen = new Seen();
            detail.RendererData = seen;
        }
        if (seen.View != _view) Look(detail, seen);
        return seen.Shown != 0 && (seen.Shown == 2) == (m.Form == DetailForm.Far);
    }

    private void Look(DetailSwitch detail, Seen seen)
    {
        seen.View = _view;
        seen.Shown = 0;
        // the object's origin is at its foot: the sphere holds it lying or standing, whichever way it is turned
        float size = detail.Size;
        var centre = detail.Transform.Position + new Vector3(0, size * 0.25f, 0);
        float radius = size;
        if (!_frustum.IntersectsSphere(centre, radius) || _occlusion!.Hides(centre - new Vector3(radius), centre + new Vector3(radius)))
        {
            ObjectsSkipped++;
            return;
        }
        float distance = Vector3.Distance(centre, _eye);
        float perMetre = _orthographic ? _orthographicPerMetre : ScreenDetail.PixelsPerMetre(_focal, distance, _near);
        // the share of the object the fog lets through, as the surface shader lays it on
        float fog = distance * _fogDensity;
        if (size * perMetre * MathF.Exp(-fog * fog) < detail.HiddenBelowPixels)
        {
            ObjectsSkipped++;
            return;
        }
        seen.Shown = (byte)(detail.ShowsFar(perMetre) ? 2 : 1);
    }

    /// <summary>What one object showed in the last view it was looked at in.</summary>
    private sealed class Seen
    {
        public int View;

        /// <summary>0 nothing, 1 the full look, 2 the plain look.</summary>
        public byte Shown;
    }
}
