namespace Roadtown.Engine.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
