namespace Keystane.Plugins;

/// <summary>One area of the plug-ins. The service that owns it starts and stops it; game code does not.</summary>
public interface IPluginArea
{
    void Initialize();
    void Deinitialize();
}
