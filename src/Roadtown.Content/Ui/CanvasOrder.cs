namespace Roadtown.Content.Ui;

/// <summary>
/// Sort orders of the canvases: higher layers draw on top and take the pointer first. The gameplay cover
/// hides the HUD but not a pause menu opened during the first second.
/// </summary>
public static class CanvasOrder
{
    public const int Scene = 0;
    public const int Hud = 10;
    public const int Panel = 50;
    public const int Modal = 100;
    public const int Cover = 80;
    public const int Fade = 300;
}
