using Roadtown.Engine.Audio;
using Roadtown.Engine.Core;
using Roadtown.Engine.Ui;
using Roadtown.Game.Core;

namespace Roadtown.Game.Garage;

/// <summary>
/// The suspension page's slider: shown, it reads the stored front suspension of the stored selected vehicle (never
/// set: 0.4), sets the slider and stores the value again; every change of the slider stores it at once. A hiss
/// fades in while the slider is held and out after it is let go.
/// </summary>
public sealed class Vehicle_Custom_Suspension : Component
{
    public const float Default = 0.4f;

    /// <summary>The front suspension of the shown vehicle.</summary>
    [WrittenBy("Game/Garage")]
    public static float suspension_front = 0.3f;

    /// <summary>The slider.</summary>
    public Slider? frontSuspensionDistances;

    /// <summary>The slider is being held.</summary>
    public bool sound_isOn;

    private float _last = float.NaN;

    protected override void OnEnabled() => Read();

    protected override void OnStarted() => Read();

    public void SetFrontSuspensionDistancesBySlider(Slider slider)
    {
        ArgumentNullException.ThrowIfNull(slider);
        suspension_front = slider.Value;
        _last = slider.Value;
        World.Store.SetFloat(VehicleKeys.ForSelected(World.Store, VehicleKeys.Suspension), suspension_front);
    }

    public void Sound_On(bool on) => sound_isOn = on;

    protected override void OnFrame()
    {
        var slider = frontSuspensionDistances;
        if (slider != null)
        {
            if (slider.Value != _last) SetFrontSuspensionDistancesBySlider(slider);
            Sound_On(slider.Dragging || World.Input.IsKeyHeld(slider.DecreaseKey) || World.Input.IsKeyHeld(slider.IncreaseKey));
        }
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        float step = 2f * World.Clock.DeltaTime;
        source.Volume = Math.Clamp(source.Volume + (sound_isOn ? step : -step), 0f, 1f);
        if (source.Volume > 0f && !source.IsPlaying) source.Play();
    }

    private void Read()
    {
        var store = World.Store;
        string key = VehicleKeys.ForSelected(store, VehicleKeys.Suspension);
        float value = store.GetFloat(key);
        if (value == 0f || !float.IsFinite(value)) value = Default;
        suspension_front = value;
        if (frontSuspensionDistances != null)
        {
            frontSuspensionDistances.Value = value;
            _last = frontSuspensionDistances.Value;
        }
        else
        {
            _last = value;
        }
        store.SetFloat(key, value);
    }
}
