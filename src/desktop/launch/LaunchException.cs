namespace Quiverhall.Desktop.Launch;

/// <summary>A reason not to start that the player can do something about, as one sentence.</summary>
public sealed class LaunchException(string sentence) : Exception(sentence);
