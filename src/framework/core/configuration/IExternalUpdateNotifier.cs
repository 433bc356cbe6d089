namespace Keystane;

/// <summary>A part of the configuration that is told when a remote patch has changed it.</summary>
public interface IExternalUpdateNotifier
{
    void UpdatedExternally();
}

/// <summary>A part of the configuration that may decline to be changed by remote patches.</summary>
public interface IExternalUpdateController
{
    bool WantsExternalUpdates { get; }
}
