using DownloadAssetsManagerSpace;
using Items;
using Keystane;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Presentation;

namespace UI.Parts;

public sealed partial class ItemsRenderer
{
    public const string LimbsNode = "Limbs";
    const string MainPartType = "MainPart";
    const string AttachmentPrefix = "AttachmentPoint_";

    /// <summary>Loads one part's model into a slot: the main part under the root, the others on its attachment points.</summary>
    public void LoadComponent(Component component, int itemIndex, bool preregisteredUser)
    {
        if (string.IsNullOrEmpty(component.PrefabPath) || itemIndex < 0 || itemIndex >= RenderCameras.Length)
            return;
        InitializeItem(itemIndex, false);
        Bundle? bundle = BundleOf(component);
        string path = preregisteredUser ? PremiumPath(component.PrefabPath) : component.PrefabPath;
        if (component.Type == "HandGloves")
        {
            if (component.bowModeRequirement != DefinedStrings.shortBowModeName)
                return;
            path += "_menu";
        }
        // None while the part's bundle is not downloaded yet.
        if (bundle?.Find<Template>(path) is not { } template)
        {
            Log.Warning($"The bundle '{component.BundleName}' has no preview model '{path}'.");
            return;
        }
        var construction = ComponentsConfig.Instance;
        int slot = construction.GetItemSlotByType(component.Type, component.bowModeRequirement);
        int mainSlot = construction.GetItemSlotByType(MainPartType, component.bowModeRequirement);
        var list = components[itemIndex];
        SceneObject? bow =
            mainSlot >= 0 && mainSlot < list.Count && list[mainSlot].IsAlive() ? list[mainSlot]!.Owner : null;
        ComponentReprezentation? old = slot >= 0 && slot < list.Count ? list[slot] : null;
        ComponentReprezentation? placed = component.Type switch
        {
            MainPartType => PlaceMainPart(template, component, bundle!, itemIndex, preregisteredUser),
            "Limbs" => PlaceLimbs(template, component, bow, itemIndex),
            "ArrowRest" or "Grip" or "Sight" or "Stabilizer" or "Quiver" or "String" => SetupBowPartPrefab(
                bow,
                Representation(template, component),
                AttachmentPrefix + component.Type,
                itemIndex
            ),
            "HandGloves" => PlaceGloves(template),
            _ => null,
        };
        if (old.IsAlive())
            old.Owner.DestroyNow();
        if (placed is not null)
            SetLayerRecursively(placed.Owner, layer);
        if (slot >= 0 && slot < list.Count)
            list[slot] = placed;
    }

    ComponentReprezentation PlaceMainPart(
        Template template,
        Component component,
        Bundle bundle,
        int itemIndex,
        bool preregisteredUser
    )
    {
        var main = Representation(template, component);
        main.Owner.LocalPosition = itemIndex switch
        {
            2 => shortBowOffset,
            1 => longBowOffset,
            _ => Vector3.Zero,
        };
        main.Owner.LocalRotation = Quaternion.Identity;
        main.Owner.SetParent(itemsRotation[itemIndex], keepWorldPose: false);
        FrameBow(itemIndex, DefinedStrings.GetBowIndexForName(component.bowModeRequirement));
        string stringPath = component.PrefabPath + "_string";
        if (preregisteredUser)
            stringPath = PremiumPath(stringPath);
        if (bundle.Find<Template>(stringPath) is { } stringModel)
        {
            SceneObject bowString = stringModel.Build();
            bowString.LocalPosition = Vector3.Zero;
            bowString.LocalRotation = Quaternion.Identity;
            bowString.SetParent(main.Owner, keepWorldPose: false);
        }
        return main;
    }

    ComponentReprezentation? PlaceLimbs(Template template, Component component, SceneObject? bow, int itemIndex)
    {
        // No limbs yet on a stage that shows its first bow.
        itemsRotation[itemIndex].FindDeepChild(LimbsNode)?.DestroyNow();
        var limbs = SetupBowPartPrefab(bow, Representation(template, component), AttachmentPrefix + "Limbs", itemIndex);
        limbs.Owner.Name = LimbsNode;
        SetLayerRecursively(limbs.Owner, layer);
        return null;
    }

    ComponentReprezentation? PlaceGloves(Template template)
    {
        if (handObject is null)
            return null;
        handObject.DestroyChildren();
        SceneObject glove = template.Build();
        glove.LocalPosition = Vector3.Zero;
        glove.LocalRotation = Quaternion.Identity;
        glove.SetParent(handObject, keepWorldPose: false);
        SetLayerRecursively(glove, layer);
        return null;
    }

    /// <summary>
    /// An instance of a part at the named node of the bow, or under the slot's root when there is no bow; at the node's
    /// origin with no turn of its own.
    /// </summary>
    public ComponentReprezentation SetupBowPartPrefab(
        SceneObject? bow,
        ComponentReprezentation comp,
        string nodeName,
        int itemIndex
    )
    {
        // A bow without its main part's model holds its parts at the stage's own places.
        SceneObject parent = bow?.FindDeepChild(nodeName) ?? itemsRotation[itemIndex];
        comp.Owner.LocalPosition = Vector3.Zero;
        comp.Owner.LocalRotation = Quaternion.Identity;
        comp.Owner.SetParent(parent, keepWorldPose: false);
        return comp;
    }

    /// <summary>Moves the slot's loaded part of a type onto a node of another bow.</summary>
    public void ReattachToBow(SceneObject? bow, string typeName, string nodeName, int itemIndex)
    {
        if (
            itemIndex < 0
            || itemIndex >= components.Length
            || itemIndex >= ComponentsConfig.Instance.itemConstructions.Count
        )
            return;
        int slot = ComponentsConfig.Instance.itemConstructions[itemIndex].Types.IndexOf(typeName);
        if (
            slot >= 0
            && slot < components[itemIndex].Count
            && components[itemIndex][slot] is { } model
            && model.IsAlive()
        )
            ReattachToBow(bow, model.Owner, nodeName, itemIndex);
    }

    public void ReattachToBow(SceneObject? bow, SceneObject? objTransform, string nodeName, int itemIndex)
    {
        if (objTransform is null || itemIndex < 0 || itemIndex >= itemsRotation.Length)
            return;
        SceneObject parent =
            (bow?.Children.Count > 0 ? bow.Children[0].FindDeepChild(nodeName) : null) ?? itemsRotation[itemIndex];
        objTransform.SetParent(parent, keepWorldPose: false);
        objTransform.LocalPosition = Vector3.Zero;
        objTransform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Loads a part's model alone into a slot, as the revealed part of a chest.</summary>
    public void LoadComponentForChest(Component component, int itemIndex, bool preregisteredUser)
    {
        if (string.IsNullOrEmpty(component.PrefabPath) || itemIndex < 0 || itemIndex >= itemsRotation.Length)
            return;
        string path = preregisteredUser ? PremiumPath(component.PrefabPath) : component.PrefabPath;
        if (BundleOf(component)?.Find<Template>(path) is not { } template)
            return;
        if (chestParts.Remove(itemIndex, out var previous))
            previous.DestroyNow();
        var model = Representation(template, component).Owner;
        model.SetParent(itemsRotation[itemIndex], keepWorldPose: false);
        SetLayerRecursively(model, layer);
        chestParts[itemIndex] = model;
    }

    /// <summary>Shows a stand-in bow of a bow mode in the colour of a rarity; it is not one of the slot's parts.</summary>
    public void LoadRandomBowReprezentation(string bowMode, string rarity, int cameraIndex)
    {
        if (cameraIndex < 0 || cameraIndex >= itemsRotation.Length)
            return;
        int bowIndex = DefinedStrings.GetBowIndexForName(bowMode);
        if (bowIndex >= randomBowPrefabs.Length)
            return;
        SceneObject root = itemsRotation[cameraIndex];
        // No stand-in yet before the first one is shown.
        root.GetInChildren<ComponentReprezentation>(includeInactive: true)?.Owner.DestroyNow();
        SceneObject bow = randomBowPrefabs[bowIndex].Build();
        bow.LocalRotation = Quaternion.Identity;
        bow.LocalPosition = bowIndex switch
        {
            2 => randomShortBowOffset,
            1 => Vector3.Zero,
            _ => randomCompositeBowOffset,
        };
        bow.SetParent(root, keepWorldPose: false);
        SetLayerRecursively(bow, layer);
        FrameBow(cameraIndex, bowIndex);
        int tint = rarity switch
        {
            "Common" => 0,
            "Rare" => 1,
            _ => 2,
        };
        if (UI.Menu.SpritesProvider.Required.RarityBowColor is { } colors && tint < colors.Length)
            foreach (var renderer in bow.GetAllInChildren<MeshRenderer>(includeInactive: true))
                renderer.Material.Color = colors[tint];
    }

    /// <summary>Moves the slot's camera along its line of sight to the distance that frames a bow of the index.</summary>
    void FrameBow(int itemIndex, int bowIndex)
    {
        if (bowIndex < 0 || bowIndex >= bowDistances.Length)
            return;
        SceneObject eye = RenderCameras[itemIndex].Owner;
        eye.LocalPosition = Vector3.Normalize(eye.LocalPosition) * bowDistances[bowIndex];
    }

    /// <summary>Gives every object of the model, inactive ones included, the layer.</summary>
    public static void SetLayerRecursively(SceneObject visual, int layerNumber) =>
        visual.SetLayerOfSubtree(layerNumber);

    static ComponentReprezentation Representation(Template template, Component component)
    {
        SceneObject model = template.Build();
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        var representation = model.GetOrAdd<ComponentReprezentation>();
        representation.componentData = component;
        return representation;
    }

    // None while the part's bundle is not downloaded yet. Without the downloads' module, as for a stage shown before
    // the game's modules start, the bundles already open serve.
    static Bundle? BundleOf(Component component) =>
        Core.GetModule<DownloadAssetsManager>()?.GetAssetBundleForID(component.BundleName)
        ?? Bundle.Loaded.FirstOrDefault(open => open.Name == component.BundleName);

    // The premium model that the pre-registration configuration names for a model path, or the path itself.
    static string PremiumPath(string prefabPath) =>
        Preregister
            .PreregisterConfig.Instance.itemsToReplace.Find(swap => swap.normalComponentName == prefabPath)
            ?.preregisteredComponentName
        ?? prefabPath;
}
