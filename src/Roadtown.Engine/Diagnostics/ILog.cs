namespace Roadtown.Engine.Diagnostics;

/// <summary>Where the engine reports what the player or a developer should know about.</summary>
public interface ILog
{
    void Info(string message);

    void Warn(string message);

    void Error(string message);
}
