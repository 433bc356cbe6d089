/*
 * Turns a target set into scene objects below its owner, and turns such objects back into a set.
 * Loading clears the owner's children, spawns targets and then stands from catalog templates, and
 * names the owner after the bow mode. Saving checks that name's suffix before it gathers the
 * elements below the owner, so the naming and the check must keep the same format.
 */
namespace Quiverhall.Game.Match.Targets;

/// <summary>Spawns one target set, and reads a placed layout back into a set.</summary>
public sealed class TargetsArenaConfiguration : Behaviour
{
    public TargetsBowMode targetsBowMode;
    public int variantId;

    protected override void OnCreate() => Owner.Position = Vector3.Zero;

    /// <param name="initialize">False spawns every record as it stands, for a look at the layout.</param>
    public void LoadData(TargetsSetData newTargetData, int variantId, bool initialize)
    {
        // The count is read afresh on each pass, so the loop ends only because DestroyNow takes
        // the last child out of the list at once.
        while (Owner.Children.Count > 0)
            Owner.Children[^1].DestroyNow();
        SpawnTargets(newTargetData.Targets, initialize);
        SpawnStands(newTargetData.Stands);
        Owner.Name = "TargetsConfiguration_" + targetsBowMode;
    }

    public void SpawnTargets(List<TargetData>? targets, bool initialize)
    {
        foreach (TargetData data in targets ?? [])
        {
            // A record whose template is not in the catalog is skipped, and the rest still spawn.
            if (Catalog.Find<Template>(TargetElement.TemplateFolder + data.AssetName) is not { } template)
                continue;
            if (!initialize)
                InstantiateTargetElement(data, template);
            else if (data.IsEnabled && data.IsDuplicated)
            {
                // This writes to the set's own record, not to a copy, so the set keeps x = -2
                // after the load.
                data.TargetPosition.X = -2f;
                InstantiateAndInitializeTargetElement(data, template, isDuplicated: false);
                InstantiateAndInitializeTargetElement(data, template, isDuplicated: true);
            }
            else if (data.IsEnabled)
                InstantiateAndInitializeTargetElement(data, template, isDuplicated: false);
        }
    }

    public void SpawnStands(List<StandData>? stands)
    {
        foreach (StandData data in stands ?? [])
        {
            if (Catalog.Find<Template>(StandElement.TemplateFolder + data.AssetName) is not { } template)
                continue;
            SceneObject stand = template.Instantiate(data.Position, Quaternion.Identity, Owner);
            stand.Name = data.AssetName;
            stand.Require<StandElement>().Initialize(data);
            // Disabled stands are spawned too, only inactive, whereas an initializing load leaves
            // disabled targets out.
            stand.SetActive(data.IsEnabled);
        }
    }

    /// <param name="isDuplicated">The shooter's second copy: id + 1000, at x = +2, following the copy of its predecessor.</param>
    public TargetElement InstantiateAndInitializeTargetElement(TargetData data, Template template, bool isDuplicated)
    {
        if (isDuplicated)
        {
            // The copy comes first so that the new id and x stay out of the set's record. Target 7
            // that follows 3 gives a duplicate 1007 that follows 1003; only the first predecessor
            // is shifted.
            data = data.GetSoftCopy();
            data.TargetID += 1000;
            data.TargetPosition.X = 2f;
            if (data.ShowAfterTargetIDs.Count > 0)
                data.ShowAfterTargetIDs[0] += 1000;
        }
        TargetElement element = InstantiateTargetElement(data, template, activate: null);
        element.Initialize(data);
        return element;
    }

    public TargetElement InstantiateTargetElement(TargetData data, Template template) =>
        InstantiateTargetElement(data, template, activate: data.IsEnabled);

    /// <summary>
    /// With a null activate, the element gets neither data nor an active state here, and the caller
    /// must initialize it.
    /// </summary>
    TargetElement InstantiateTargetElement(TargetData data, Template template, bool? activate)
    {
        SceneObject instance = template.Instantiate(data.TargetPosition, Quaternion.Identity, Owner);
        instance.Name = data.AssetName;
        var element = instance.Require<TargetElement>();
        if (activate is { } active)
        {
            element.SetData(data);
            element.targetController.SetData(data);
            instance.SetActive(active);
        }
        return element;
    }

    /// <summary>The set placed below this object, or null when its name says it belongs to another bow.</summary>
    public TargetsSetDataResponse? SaveData(string sceneName)
    {
        // "TargetsConfiguration_LongBow" passes only when the mode is LongBow; a name without an
        // underscore passes for any mode.
        int mark = Owner.Name.IndexOf('_');
        if (mark >= 0 && Owner.Name[(mark + 1)..] != targetsBowMode.ToString())
            return null;
        var set = new TargetsSetData();
        // Inactive elements are included, so targets and stands spawned as disabled are not lost
        // from the saved set.
        FillTargetDataListWithData(
            set,
            Owner.GetAllInChildren<TargetElement>(includeInactive: true),
            Owner.GetAllInChildren<StandElement>(includeInactive: true)
        );
        return new TargetsSetDataResponse
        {
            ArenaName = sceneName,
            TargetsSet = set,
            VariantId = variantId,
        };
    }

    public static void FillTargetDataListWithData(
        TargetsSetData set,
        List<TargetElement> targets,
        List<StandElement> stands
    )
    {
        set.Targets = [.. targets.Select(target => target.GetTargetData())];
        set.Stands = [.. stands.Select(stand => stand.GetStandData())];
    }
}
