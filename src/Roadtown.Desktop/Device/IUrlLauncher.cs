namespace Roadtown.Desktop.Device;

/// <summary>Hands a checked link to the system's browser or store.</summary>
public interface IUrlLauncher
{
    bool Launch(Uri uri);
}
