namespace Roadtown.Desktop.Ui;

/// <summary>A rectangle in window pixels, y down.</summary>
public readonly record struct UiScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public UiScreenRect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
}
