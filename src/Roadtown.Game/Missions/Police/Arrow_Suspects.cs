using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;
using Roadtown.Kits.Ai;

namespace Roadtown.Game.Missions.Police;

/// <summary>
/// The HUD arrow pointing to the current suspect, present only in a pursuit: each frame it turns to the suspect's
/// bearing from the view (0 straight ahead, positive to the right), and finds the suspect again after each new one.
/// </summary>
public sealed class Arrow_Suspects : Component
{
    /// <summary>The suspect the arrow points to.</summary>
    [WrittenBy("Game/Missions/Police")]
    public static GameObject? target;

    /// <summary>The picture that turns.</summary>
    public Image? arrow;

    /// <summary>Bearing of the suspect from the view, degrees, positive to the right.</summary>
    public float Bearing { get; private set; }

    protected override void OnCreated()
    {
        if (PursuitGate.Keep(this)) target = null;
    }

    protected override void OnFrame()
    {
        if (target == null || target.IsDestroyed || target.DestroyPending)
        {
            target = World.Find(LifeBar_Suspect.SuspectName);
            if (target == null) return;
        }
        var view = World.Rendering.MainCamera?.Transform;
        if (view == null) return;
        var to = target.Transform.Position - view.Position;
        Bearing = AiDecision.SignedAngle(view.Forward, new Vector3(to.X, 0, to.Z));
        if (arrow != null) arrow.Angle = Bearing;
    }
}
