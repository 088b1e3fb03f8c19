namespace Roadtown.Engine.Ui;

/// <summary>Marks components the UI system tracks (canvases and interactables).</summary>
public interface IUiElement
{
}
