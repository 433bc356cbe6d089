/*
 * Checks the frame-rate flag at start and on each update, and the first time it is set swaps the
 * materials of the renderers under this object, inactive ones included. The swap runs once and is
 * not undone here.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match;

namespace Gameplay.UI;

/// <summary>Puts a bow model's low-end material on once the match has found the frame rate low.</summary>
public sealed class BowMaterialsSwitcher : Behaviour
{
    public Material? highEndMaterial;
    public Material? lowEndMaterial;

    public bool IsHighEndMaterial { get; private set; } = true;

    protected override void OnStart() => SwitchIfSlow();

    protected override void OnUpdate() => SwitchIfSlow();

    void SwitchIfSlow()
    {
        if (!IsHighEndMaterial || !GameStateData.IsLowFPS)
            return;
        foreach (var renderer in Owner.GetAllInChildren<Renderer>(includeInactive: true))
            Switch(renderer);
        DownloadedAssetMaterialHelper.ReplaceMaterialWithPrefab(Owner);
        // Set even if no renderer matched, so later updates return early.
        IsHighEndMaterial = false;
    }

    /// <summary>
    /// Matches by name, not by reference; a renderer with an unnamed or different material keeps
    /// it.
    /// </summary>
    void Switch(Renderer renderer)
    {
        var shared = renderer.SharedMaterial;
        if (
            string.IsNullOrEmpty(shared.Name)
            || highEndMaterial is not { Name.Length: > 0 } high
            || lowEndMaterial is null
        )
            return;
        if (shared.Name == high.Name)
            renderer.SharedMaterial = lowEndMaterial;
    }
}
