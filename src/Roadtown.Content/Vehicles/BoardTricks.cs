using System.Numerics;
using Roadtown.Engine.Animation;
using Roadtown.Engine.Core;
using Roadtown.Game.Player;
using Roadtown.Kits.Motorbikes;

namespace Roadtown.Content.Vehicles;

/// <summary>
/// Plays the trick the board's animator was given (int "trick") while a BMX or board is in the air: 1 spins the
/// whole board and rider once round, 2 spins the rider once round above the board, 3 bows the rider down to grab
/// the board and up again. On landing (or when the rider falls off) everything is back as it was.
/// </summary>
public sealed class BoardTricks : Component
{
    /// <summary>Seconds a trick takes; a shorter jump ends it early.</summary>
    public const float Duration = 0.55f;

    public Animator? board;
    public Moto_Rider? riders;

    private BikeController? _bike;
    private bool _inAir;
    private int _trick;
    private float _time;
    private float _heading;
    private GameObject? _model;
    private Quaternion _modelRest = Quaternion.Identity;

    /// <summary>The trick under way (0 on the ground).</summary>
    public int Playing => _inAir ? _trick : 0;

    protected override void OnStarted() => _bike = GetComponent<BikeController>();

    protected override void OnFrame()
    {
        var bike = _bike;
        if (bike == null) return;
        if (!bike.grounded && !_inAir && bike.canControl) Begin();
        else if (_inAir && (bike.grounded || !bike.canControl)) End();
        if (!_inAir) return;
        _time += World.Clock.DeltaTime;
        float p = Math.Clamp(_time / Duration, 0f, 1f);
        float eased = p * p * (3f - 2f * p);
        switch (_trick)
        {
            case 1:
                Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _heading + eased * 2f * MathF.PI);
                break;
            case 2:
                TurnModel(Quaternion.CreateFromAxisAngle(Vector3.UnitY, eased * 2f * MathF.PI), local: false);
                break;
            case 3:
                TurnModel(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(p * MathF.PI) * 0.7f), local: true);
                break;
        }
    }

    private void Begin()
    {
        _inAir = true;
        _time = 0f;
        _trick = board?.GetInteger("trick") ?? 0;
        var f = Transform.Forward;
        _heading = MathF.Atan2(f.X, f.Z);
        _model = riders?.Shown;
        if (_model != null) _modelRest = _model.Transform.LocalRotation;
    }

    private void End()
    {
        _inAir = false;
        if (_trick == 1) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _heading);
        if (Seated(_model)) _model!.Transform.LocalRotation = _modelRest;
        _model = null;
    }

    /// <summary>Turns the rider from his stance, about his own axes or about the board's.</summary>
    private void TurnModel(Quaternion turn, bool local)
    {
        if (Seated(_model)) _model!.Transform.LocalRotation = local ? Quaternion.Concatenate(turn, _modelRest) : Quaternion.Concatenate(_modelRest, turn);
    }

    private bool Seated(GameObject? model) => model != null && !model.IsDestroyed && riders != null && model.Parent == riders.GameObject;
}
