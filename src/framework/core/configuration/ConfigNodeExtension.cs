namespace Keystane;

/// <summary>Values that a game module adds to one of the framework's configuration nodes.</summary>
public abstract class ConfigNodeExtension
{
    public abstract Type ExtendedType { get; }

    public abstract void MergeTo(ConfigNode node);
}
