using System.Collections;
using Roadtown.Engine.Core;
using Roadtown.Engine.Sequences;
using Roadtown.Engine.Ui;

namespace Roadtown.Game.Core;

/// <summary>A blinking picture: the image on its object turns on and off every 0.3 s.</summary>
public sealed class Frame : Component
{
    public const float BlinkInterval = 0.3f;

    private static readonly WaitSeconds BlinkPause = Wait.Seconds(BlinkInterval);

    public Image? _image;

    protected override void OnStarted()
    {
        _image = GetComponent<Image>();
        StartSequence(Blink());
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return BlinkPause;
            if (_image != null) _image.Enabled = !_image.Enabled;
        }
    }
}
