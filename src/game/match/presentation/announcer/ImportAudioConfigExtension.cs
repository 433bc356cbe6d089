using Keystane.Audio.Config;

namespace Gameplay.UI;

/// <summary>The game's own sound entries and groups, merged into the audio configuration.</summary>
public sealed class ImportAudioConfigExtension : AudioConfigExtension;
