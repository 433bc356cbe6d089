namespace Gameplay.UI;

/// <summary>The hook through which downloaded bow models could take the game's materials; theirs already fit.</summary>
public static class DownloadedAssetMaterialHelper
{
    public static void ReplaceMaterialWithPrefab(SceneObject instantiatedObj) { }
}
