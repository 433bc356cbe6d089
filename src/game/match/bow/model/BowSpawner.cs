using System.Runtime.CompilerServices;
using DownloadAssetsManagerSpace;
using Gameplay;
using Items;
using Keystane;
using Quiverhall.Game.Presentation;

namespace Quiverhall.Game.Match.Bow;

/// <summary>
/// Assembles a bow from the models of the parts the player has equipped: the main part on the rig, the other parts on
/// its attachment points, the arrow in the nock and in the quiver, the gloves on the hand; then fits hands, string and
/// arrow to the new geometry.
/// </summary>
public sealed class BowSpawner
{
    public const string SightCenter = "AttachmentPoint_SightCenter";
    public const string ArrowPoint = "AttachmentPoint_Arrow";
    public const string ArrowString = "AttachmentPoint_ArrowString";
    public const string Hand = "AttachmentPoint_Hand";
    public const string HideMe = "HIDE_ME_ELEMENT";
    public const string StringNode = "String";

    static readonly Dictionary<string, Action<BowSpawner, ComponentReprezentation>> placements = new()
    {
        ["ArrowHead"] = (spawner, model) => spawner.InstantiateArrow(model),
        ["Limbs"] = (spawner, model) => spawner.InstantiateBolt(model),
        ["ArrowRest"] = (spawner, model) => spawner.InstantiateArrowRest(model),
        ["Sight"] = (spawner, model) => spawner.InstantiateSight(model),
        ["Stabilizer"] = (spawner, model) => spawner.InstantiateStabilizer(model),
        ["Grip"] = (spawner, model) => spawner.InstantiatGrip(model),
        ["Quiver"] = (spawner, model) => spawner.InstantiateQuiver(model),
        ["HandGloves"] = (spawner, model) => spawner.InstantiateHandGloves(model),
    };

    // Filled from the bow's context as the match installs the bow; a spawner used on its own is handed them.
    [DIInject]
    public BowReferences bowReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    /// <summary>
    /// The detached model of each part from each template, built once and only ever copied from: every round builds
    /// the bows again, and the models' geometry is the costly part of that. A model lives as long as its part.
    /// </summary>
    static readonly ConditionalWeakTable<Component, ConditionalWeakTable<Template, ComponentReprezentation>> Models =
        new();

    /// <summary>The main part, and the gloves where the loadout has them; none before the first build.</summary>
    public ComponentReprezentation? instBow;
    public SceneObject? handGloves;
    public ComponentReprezentation? arrowPrefab;
    SceneObject? placedQuiver;
    Vector3? defaultRightHandPosition;

    public Vector3 arrowObjectDefaultPosition { get; set; }

    /// <summary>The round being played; none after the last one.</summary>
    public BaseGameMode? gameModeHandler => selectedGameModes.Current;

    BowReferences Rig => bowReferences;

    /// <summary>The right hand's resting place, taken once so that rebuilds never drift it.</summary>
    public Vector3 DefaultRightHandPosition =>
        defaultRightHandPosition ??= Rig.rightHand.handObject.Parent?.LocalPosition ?? Vector3.Zero;

    public void InstantiateBow(OwnedComponent[][] componentsList, int currentBowIndex, bool preregisteredUser)
    {
        ClearPreviousBow();
        Rig.sightCenterTransform = null;
        Rig.bowPrefabNode.LocalRotation = Quaternion.Identity;
        ComponentReprezentation[][] models = LoadComponentsPrefabs(componentsList, preregisteredUser);
        ComponentReprezentation[] bow = models[currentBowIndex];
        ComponentReprezentation main =
            Array.Find(bow, model => model.componentData?.Type == "MainPart")
            ?? throw new InvalidOperationException($"Bow {currentBowIndex} has no main part.");
        arrowPrefab =
            Array.Find(bow, model => model.componentData?.Type == "ArrowHead")
            ?? throw new InvalidOperationException($"Bow {currentBowIndex} has no arrow head.");
        InstantiateMainPart(main, currentBowIndex);
        SetSightCenterTransform();
        SetArrowRestTransform();
        HideNotUsedElements();
        InstantiateSecondaryParts(bow);
        SetSightCenterTransform();
        SetArrowRestTransform();
        SetArrowStringTransform();
        DisableString();
        SetHandsTransform();
        AdjustPositionsOfParts(currentBowIndex);
    }

    public void ClearPreviousBow()
    {
        // The bow hand rides on the old grip; it goes back to the rig, or it would go down with the old bow.
        if (instBow is not null)
            Rig.leftHand.handObject.SetParent(Rig.Root, keepWorldPose: false);
        instBow?.Owner.DestroyNow();
        handGloves?.DestroyNow();
        instBow = null;
        handGloves = null;
        placedQuiver = null;
        Rig.Root.LocalRotation = Quaternion.Identity;
        if (Rig.bowAnimator is { } animator)
        {
            animator.Play("DefaultState");
            animator.Advance(0f);
        }
    }

    /// <summary>
    /// One detached model for each part that has one, per bow, from the part's bundle. The models are shared with
    /// later bows: they are copied from, never placed or changed.
    /// </summary>
    public ComponentReprezentation[][] LoadComponentsPrefabs(OwnedComponent[][] componentsList, bool preregisteredUser)
    {
        // The bow test scene runs without the download manager, on bundles opened by hand.
        var assets = Core.GetModule<DownloadAssetsManager>();
        return
        [
            .. componentsList.Select(row =>
                row.Select(owned => owned.Component)
                    .OfType<Component>()
                    .Where(part => !string.IsNullOrEmpty(part.PrefabPath))
                    .Select(part => LoadPart(part, assets))
                    .ToArray()
            ),
        ];
    }

    static ComponentReprezentation LoadPart(Component part, DownloadAssetsManager? assets)
    {
        Bundle bundle =
            assets?.GetAssetBundleForID(part.BundleName)
            ?? Bundle.Loaded.FirstOrDefault(open => open.Name == part.BundleName)
            ?? throw new InvalidOperationException($"The bundle '{part.BundleName}' of {part.Name} is not loaded.");
        Template template =
            bundle.Find<Template>(part.PrefabPath)
            ?? throw new InvalidOperationException($"The bundle '{part.BundleName}' has no model '{part.PrefabPath}'.");
        var models = Models.GetOrCreateValue(part);
        if (models.TryGetValue(template, out ComponentReprezentation? built) && built.IsAlive())
            return built;
        var representation = template.Build().GetOrAdd<ComponentReprezentation>();
        representation.componentData = part;
        models.AddOrUpdate(template, representation);
        return representation;
    }

    public void InstantiateMainPart(ComponentReprezentation main, int bowIndex)
    {
        Rig.bowPrefabNode.LocalPosition = Vector3.Zero;
        instBow = Place(main, Rig.bowPrefabNode).Require<ComponentReprezentation>();
        if (bowIndex == 2)
            SetupBowPosition(instBow.Owner);
        instBow.Owner.SetParent(Rig.pullWristRotatePivot, keepWorldPose: true);
    }

    /// <summary>The short bow is held canted, where its round's tuning puts it.</summary>
    public void SetupBowPosition(SceneObject model)
    {
        if (gameModeHandler?.BowMode is not { } mode)
            return;
        model.LocalPosition = mode.bowPosition;
        model.LocalEulerAngles = mode.bowRotation;
    }

    SceneObject Model => instBow?.Owner ?? throw new InvalidOperationException("The bow has no main part yet.");

    public void SetSightCenterTransform() => Rig.sightCenterTransform ??= Model.FindDeepChild(SightCenter);

    public void SetArrowRestTransform() => Rig.arrowRestTransform = Model.FindDeepChild(ArrowPoint);

    public void SetArrowStringTransform() => Rig.arrowStringTransform = Model.FindDeepChild(ArrowString);

    public void HideNotUsedElements()
    {
        if (Model.Children.Count == 0)
            return;
        foreach (SceneObject child in Model.Children[0].Children)
            if (child.Name == HideMe)
                child.SetActive(false);
    }

    public void InstantiateSecondaryParts(ComponentReprezentation[] bow)
    {
        bool placedArrow = false;
        foreach (ComponentReprezentation model in bow)
        {
            InstantiateSecondaryPart(model);
            placedArrow |= model.componentData?.Type == "ArrowHead";
        }
        if (!placedArrow && arrowPrefab is not null)
            InstantiateArrow(arrowPrefab);
    }

    public void InstantiateSecondaryPart(ComponentReprezentation model)
    {
        if (model.componentData?.Type is { } type && placements.TryGetValue(type, out var place))
            place(this, model);
    }

    /// <summary>Hides the model's own string, where it has one, for the one that bends with the draw.</summary>
    public void DisableString() => Model.FindDeepChild(StringNode)?.SetActive(false);

    public void SetHandsTransform()
    {
        SceneObject left = Rig.leftHand.handObject;
        left.SetParent(Model.FindDeepChild(Hand), keepWorldPose: false);
        left.LocalRotation = Quaternion.Identity;
        left.LocalPosition = Vector3.Zero;
        Rig.rightHand.handObject.LocalPosition = Rig.arrowObjectNode.LocalPosition;
    }

    /// <summary>Brings the sight centre onto the aim line, then the rest, the string and the nocked arrow into line.</summary>
    public void AdjustPositionsOfParts(int bowIndex)
    {
        // Taken in the world, so that a rig that is turned, with the view or in its stance, lands the sight all the same.
        if (bowIndex != 2 && Rig.sightCenterTransform is { } sight)
            Model.Position -= sight.Position - Rig.AimCenter.Position;
        AdjustArrowRestPosition();
        AdjustArrowPosition();
        AdjustArrowRotation();
    }

    public void AdjustArrowRestPosition()
    {
        if (Rig.arrowRestTransform is not { } rest)
            return;
        Rig.arrowRestPoint.Position = rest.Position;
        if (Rig.rightHand.handObject.Parent is { } rightParent)
            rightParent.LocalPosition = DefaultRightHandPosition + Rig.arrowRestPoint.LocalPosition;
        // The nock comes in line with the rest along the arrow, which lies along the rest point's own depth.
        if (Rig.arrowStringTransform is { } nock && Rig.arrowRestPoint.Parent is { } rig)
        {
            Vector3 inRig = rig.ToLocalPoint(nock.Position);
            Vector3 restInRig = rig.ToLocalPoint(rest.Position);
            nock.Position = rig.ToWorldPoint(new Vector3(restInRig.X, restInRig.Y, inRig.Z));
        }
    }

    public void AdjustArrowPosition()
    {
        if (Rig.arrowStringTransform is { } nock)
            Rig.arrowObjectNode.Position += nock.Position - Rig.arrowEndTransform.Position;
        arrowObjectDefaultPosition = Rig.arrowObjectNode.LocalPosition;
        Rig.arrowObjectNode.SetActive(true);
    }

    public void AdjustArrowRotation() => Rig.bowPrefabNode.LocalRotation = Quaternion.Identity;

    public SceneObject SetupBowPartPrefab(ComponentReprezentation model, string point) =>
        Place(model, Model.FindDeepChild(point));

    static SceneObject Place(ComponentReprezentation model, SceneObject? parent)
    {
        SceneObject placed = model.Owner.Copy(parent);
        // A part is drawn by whatever draws the bow it hangs on.
        if (parent is not null)
            placed.SetLayerOfSubtree(parent.Layer);
        placed.LocalPosition = Vector3.Zero;
        placed.LocalRotation = Quaternion.Identity;
        return placed;
    }

    public void InstantiateBolt(ComponentReprezentation model) => SetupBowPartPrefab(model, "AttachmentPoint_Limbs");

    public void InstantiateArrowRest(ComponentReprezentation model) =>
        SetupBowPartPrefab(model, "AttachmentPoint_ArrowRest");

    public void InstantiateSight(ComponentReprezentation model) => SetupBowPartPrefab(model, "AttachmentPoint_Sight");

    public void InstantiateStabilizer(ComponentReprezentation model) =>
        SetupBowPartPrefab(model, "AttachmentPoint_Stabilizer");

    public void InstantiatGrip(ComponentReprezentation model) => SetupBowPartPrefab(model, "AttachmentPoint_Grip");

    public void InstantiateQuiver(ComponentReprezentation model)
    {
        placedQuiver = SetupBowPartPrefab(model, "AttachmentPoint_Quiver");
        InstantiateArrowsInQuiver(placedQuiver);
    }

    public void InstantiateArrowsInQuiver(SceneObject quiver)
    {
        if (arrowPrefab is null)
            return;
        foreach (SceneObject point in quiver.Children.Where(child => child.Name.Contains(ArrowPoint)).ToList())
            Place(arrowPrefab, point).LocalScale = new Vector3(0.5f);
    }

    public void InstantiateArrow(ComponentReprezentation model)
    {
        DestroyOldArrows();
        arrowPrefab = model;
        SceneObject end = Rig.arrowEndTransform;
        Place(model, end).LocalPosition = new Vector3(0f, 0f, -end.LocalPosition.Z);
    }

    public void DestroyOldArrows()
    {
        List<SceneObject> old = [.. Rig.arrowEndTransform.Children];
        foreach (SceneObject arrow in old)
            arrow.DestroyNow();
    }

    public void InstantiateHandGloves(ComponentReprezentation model)
    {
        handGloves = model.Owner.Copy(Rig.rightHand.handObject);
        handGloves.SetLayerOfSubtree(Rig.rightHand.handObject.Layer);
        handGloves.LocalPosition = model.Owner.LocalPosition;
        handGloves.LocalRotation = model.Owner.LocalRotation;
        if (model.componentData is { } part)
            Rig.rightHand.handAnimator?.Play(part.SetNameLocaleKey);
    }

    /// <summary>The animation set of the bow and the hands for this bow and whoever holds it.</summary>
    public void SetBowAnimator(bool isOpponent)
    {
        if (Rig.bowAnimator is { } bow)
        {
            bow.Play("DefaultState");
            bow.SetFloat("pull", 0f);
        }
        if (instBow?.componentData is { } main)
            Rig.leftHand.handAnimator?.Play(main.SetNameLocaleKey);
        int index = gameModeHandler?.BowIndex ?? 0;
        if (Rig.bowAnimator is not { } animator)
            return;
        if (isOpponent)
        {
            animator.SetTrigger("isOpponent");
            if (index != 2)
                animator.SetTrigger(index == 1 ? "LongBow" : "CompositeBow");
            return;
        }
        animator.SetTrigger(
            index switch
            {
                0 => "CompositeBow",
                1 => gameModeHandler?.BowMode?.display2dCrosshair == true ? "LongBow" : "LongBow3d",
                _ => "ShortBow",
            }
        );
    }
}
