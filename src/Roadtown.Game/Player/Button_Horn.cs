using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Player;

/// <summary>
/// The horn of the car and riding controls, on the object holding the horn button <see cref="horn_image"/> (its child). It is there in a car and on a motorbike or quad, gone on foot, and
/// on a BMX or board stays as it was; held, it sounds the horn of the vehicle's kind (car; police and ambulance;
/// truck, bus and monster truck; motorbike; police motorbike) from the source on its object and raises
/// <see cref="horn"/>, which the pizza customers listen for.
/// </summary>
public sealed class Button_Horn : Component
{
    /// <summary>The horn is sounding.</summary>
    [WrittenBy("Game/Player")]
    public static bool horn = false;

    public GameObject? horn_image;
    public AudioClip? horn_car;
    public AudioClip? horn_truck;
    public AudioClip? horn_police;
    public AudioClip? horn_moto;

    private AudioSource? _source;
    private Button? _button;
    private bool _active;
    private bool _held;

    /// <summary>The horn can be sounded now.</summary>
    public bool Active => _active;

    protected override void OnCreated()
    {
        _source = GetComponent<AudioSource>();
        _button = horn_image?.GetComponent<Button>();
    }

    protected override void OnStarted()
    {
        horn = false;
        _active = false;
    }

    protected override void OnDisabled()
    {
        if (_held) Horning(0);
        _held = false;
    }

    protected override void OnFrame()
    {
        bool car = CameraNCanvasController.driving_car, moto = CameraNCanvasController.driving_moto;
        if (car || (moto && !Vehicle_Type.isBMX && !Vehicle_Type.isSkate)) _active = true;
        else if (!car && !moto) _active = false;
        if (horn_image != null && !horn_image.IsDestroyed && horn_image.ActiveSelf != _active) horn_image.SetActive(_active);
        if (_button != null) _button.Interactable = _active;
        bool held = _button != null && (_button.PointerDown || _button.KeyDown);
        if (held != _held)
        {
            _held = held;
            Horning(held ? 1 : 0);
        }
    }

    /// <summary>1 pressed, 0 released; no horn while it is not there.</summary>
    public void Horning(int value)
    {
        horn = value != 0 && _active;
        var clip = Clip();
        var source = _source;
        if (source == null) return;
        if (clip != null && source.Clip != clip) source.Clip = clip;
        if (horn)
        {
            source.Loop = true;
            if (!source.IsPlaying) source.Play();
        }
        else
        {
            source.Stop();
        }
    }

    private AudioClip? Clip()
    {
        if (CameraNCanvasController.driving_moto) return Vehicle_Type.isPolice ? horn_police : horn_moto;
        var clip = horn_car;
        if (Vehicle_Type.isPolice || Vehicle_Type.isAmbulance) clip = horn_police;
        if (Vehicle_Type.isTruck || Vehicle_Type.isBus || Vehicle_Type.isMonsterTruck) clip = horn_truck;
        return clip;
    }
}
