using Keystane;

namespace Quiverhall.Game.Entry;

/// <summary>Serves the rows of the game-mode selection.</summary>
public sealed class GameModeSelectController : CoreModule
{
    /// <summary>Read as the module starts; none before.</summary>
    GameModeSelectConfig? config;

    public int GameModesAmount => config?.GameModeInfos.Count ?? 0;

    public GameModeInfo GetGameModeInfo(int index) =>
        (config ?? throw new InvalidOperationException("The game-mode selection is not initialised.")).GameModeInfos[
            index
        ];

    protected override void Initialize() =>
        config = Core.Config.GetDeserializedPropertyTree<GameModeSelectConfig>(GameModeSelectConfig.DefaultConfigKey);

    protected override void Deinitialize() { }
}
