using DownloadAssetsManagerSpace;
using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Starts loading the stake's arena scene beside the match scene.</summary>
public class InitializeMapSystem : MatchInitializeSystem
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    public override void Initialize()
    {
        base.Initialize();
        if (selectedGameModes.stake is not { } stake)
            return;
        string sceneName = ArenaSceneName(stake);
        GameSceneReferences references = sceneReferences;
        SceneOperation loading = Scenes.LoadAsync(sceneName);
        loading.Completed += () => references.BackgroundScene = Scenes.Get(sceneName);
        references.BackgroundAsyncOperation = loading;
    }

    /// <summary>The first scene of the stake's bundle, without folder or extension; the stake's scene without a bundle.</summary>
    static string ArenaSceneName(Modes.GameModeStake stake)
    {
        // None for a stake whose arena comes with the game rather than in a bundle of its own.
        Bundle? bundle = Keystane.Core.Require<DownloadAssetsManager>().GetAssetBundleForID(stake.BundleName);
        string? path = bundle?.ScenePaths.FirstOrDefault();
        return path is null ? stake.SceneName : Path.GetFileNameWithoutExtension(path);
    }
}
