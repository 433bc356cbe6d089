using Items;
using Keystane;
using Modules;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Leagues;
using Quiverhall.Game.Match.Bow;

namespace UI.Parts;

/// <summary>
/// Draws 3D bows and bow parts into textures for the menu's flat screens. Every preview slot has a camera, a model
/// root that turns and drifts, and a texture; slots 0 to 2 hold the player's three bows, built from their equipped
/// parts and kept in step with the inventory.
/// </summary>
public sealed partial class ItemsRenderer : Behaviour
{
    public const int InventoryCount = 3;
    public const int PremiumSkillShotSlot = 8;
    public const int StandardSkillShotSlot = 9;
    public const int TextureWidth = 800;
    public const int TextureHeight = 1160;
    const float TurnSpeed = 50f;

    static ItemsRenderer? instance;

    public Camera[] RenderCameras = [];
    public SceneObject[] itemsRotation = [];
    public bool[] previewAnimationEnabled = [];
    public PreviewAnimationData[] previewAnimationDatas = [];
    public SceneObject[] itemsScale = [];
    public SceneObject? handObject;

    /// <summary>
    /// How far a slot's camera stands from a bow of each bow index, along its line of sight, so that any slot frames
    /// the whole bow; with none, the cameras stay where they stand.
    /// </summary>
    public float[] bowDistances = [];
    public Template[] randomBowPrefabs = [];
    public ParticleEmitter?[] Particles = [];
    public int layer;

    bool destroyed;

    /// <summary>The inventory that the stage follows; none until the menu first sets the stage up.</summary>
    Inventory? cachedInventory;

    List<ComponentReprezentation?>[] components = [];
    bool initialized;
    int wasFirstRender;
    bool[] isRotating = [];
    Vector3[] itemRotationBasePosition = [];
    Quaternion[] itemRotationBaseRotation = [];
    float[] cameraBaseFOV = [];
    Tween?[] zoomSequence = [];
    readonly Dictionary<int, SceneObject> chestParts = [];

    public static readonly Vector3 shortBowOffset = new(0, 0, 0.1f);
    public static readonly Vector3 longBowOffset = new(0, 0, 0.06f);
    public static readonly Vector3 randomShortBowOffset = new(0.022f, 0, 0);
    public static readonly Vector3 randomCompositeBowOffset = new(-0.015f, 0, 0);

    /// <summary>The bow slots must be reloaded before the bow-parts page shows them again.</summary>
    public bool ReRenderEquipment;

    /// <summary>
    /// The scene's renderer, looked up again after the cached one was destroyed; none where no loaded scene has the
    /// menu's stage, as during a match, or as the menu unloads.
    /// </summary>
    public static ItemsRenderer? Instance
    {
        get
        {
            if (instance.IsAlive() && !instance!.destroyed)
                return instance;
            instance = Scenes.Find<ItemsRenderer>(includeInactive: true) is { destroyed: false } found ? found : null;
            return instance;
        }
    }

    /// <summary>The renderer of the menu scene's stage, for code that runs only once that scene is loaded.</summary>
    public static ItemsRenderer Required =>
        Instance ?? throw new InvalidOperationException("No loaded scene has the menu's stage.");

    /// <summary>Whether the per-frame work runs: the bows were loaded and not handed to another screen since.</summary>
    public bool IsInitialized => initialized;

    /// <summary>Frames left in which every camera draws whether or not its model moves.</summary>
    public int ForcedRenderFrames => wasFirstRender;

    public bool IsRotating(int index) => index >= 0 && index < isRotating.Length && isRotating[index];

    /// <summary>Called each time the menu is entered.</summary>
    public void Initialize()
    {
        isRotating = new bool[RenderCameras.Length];
        if (components.Length != RenderCameras.Length)
            components = [.. RenderCameras.Select(_ => new List<ComponentReprezentation?>())];
        for (int i = 0; i < InventoryCount; i++)
            InitializeItem(i, true);
        InitializeItem(PremiumSkillShotSlot, true);
        InitializeItem(StandardSkillShotSlot, true);
        var inventory = cachedInventory = Core.Require<Inventory>();
        if (inventory.IsDataLoaded)
            OnInventoryLoaded();
        else
            inventory.DataLoaded += OnInventoryLoaded;
        itemRotationBasePosition = [.. itemsRotation.Select(root => root.LocalPosition)];
        itemRotationBaseRotation = [.. itemsRotation.Select(root => root.LocalRotation)];
        cameraBaseFOV =
        [
            .. itemsRotation.Select((_, k) => k < RenderCameras.Length ? RenderCameras[k].FieldOfView : 0f),
        ];
        zoomSequence = new Tween?[itemsRotation.Length];
    }

    /// <summary>Prepares a slot: its part list, and a texture for its camera when asked and still missing.</summary>
    public void InitializeItem(int index, bool alocateTexture)
    {
        if (index < 0 || index >= RenderCameras.Length)
            return;
        if (components.Length != RenderCameras.Length)
            components = [.. RenderCameras.Select(_ => new List<ComponentReprezentation?>())];
        Camera camera = RenderCameras[index];
        if (alocateTexture && camera.Target is null)
        {
            camera.Target = GetTexture();
            camera.Enabled = true;
        }
        var list = components[index];
        if (list.Count == 0)
            for (int s = 0; s <= ComponentsConfig.Instance.GetBowPartsCount(); s++)
                list.Add(null);
    }

    /// <summary>A new texture of the preview size, halved on each side on a device short of memory.</summary>
    public RenderTexture GetTexture() =>
        Core.Require<AppModule>().DeviceData.LowMemory
            ? new RenderTexture(TextureWidth / 2, TextureHeight / 2)
            : new RenderTexture(TextureWidth, TextureHeight);

    public RenderTexture? GetTexture(int itemIndex) =>
        itemIndex >= 0 && itemIndex < RenderCameras.Length ? RenderCameras[itemIndex].Target : null;

    public SceneObject? GetScaleTransform(int index) =>
        index >= 0 && index < itemsScale.Length ? itemsScale[index] : null;

    void OnInventoryLoaded()
    {
        if (cachedInventory is null)
            return;
        cachedInventory.DataLoaded -= OnInventoryLoaded;
        LoadEquipment();
        cachedInventory.ComponentEquipped -= OnComponentEquipped;
        cachedInventory.ComponentEquipped += OnComponentEquipped;
    }

    void OnComponentEquipped(Component component, int bowIndex) =>
        LoadComponent(component, bowIndex, PreregisteredUser);

    /// <summary>Whether the player's statistics mark a pre-registered player, whose parts have their premium look.</summary>
    public static bool PreregisteredUser =>
        (ORVEX.BettingStatistics.GetStats() as DartsStats)?.preregisteredUser ?? false;

    /// <summary>Reloads the player's three bows from their equipped parts and draws them for the next two frames.</summary>
    public void LoadEquipment()
    {
        ReRenderEquipment = false;
        wasFirstRender = 2;
        LoadBows(_ => true);
        initialized = true;
    }

    /// <summary>Reloads one bow, leaving the renderer's flags as they are.</summary>
    public void LoadEquipment(int bowIndex) => LoadBows(bow => bow == bowIndex);

    void LoadBows(Func<int, bool> which)
    {
        var inventory = cachedInventory ?? Core.Require<Inventory>();
        if (!inventory.IsDataLoaded)
            return;
        bool preregistered = PreregisteredUser;
        OwnedComponent[][] bows = inventory.GetEquippedOwnedComponentsList(fromChallenge: false);
        for (int bow = 0; bow < bows.Length && bow < InventoryCount; bow++)
        {
            if (!which(bow))
                continue;
            foreach (var owned in bows[bow])
                if (owned.Component is { } part)
                    LoadComponent(part, bow, preregistered);
        }
    }

    public void EnableInventoryCameras(int currentRotatingIndex)
    {
        for (int i = 0; i < InventoryCount && i < RenderCameras.Length; i++)
        {
            RenderCameras[i].Enabled = i == currentRotatingIndex;
            isRotating[i] = false;
        }
        if (currentRotatingIndex < 0 || currentRotatingIndex >= isRotating.Length)
            return;
        isRotating[currentRotatingIndex] = true;
        StartPreviewAnimation(currentRotatingIndex);
    }

    public void DisableInventoryCameras()
    {
        for (int i = 0; i < InventoryCount && i < RenderCameras.Length; i++)
        {
            RenderCameras[i].Enabled = false;
            isRotating[i] = false;
        }
    }

    public void EnableCamera(int index)
    {
        if (index >= 0 && index < RenderCameras.Length)
            RenderCameras[index].Enabled = true;
    }

    public void DisableCamera(int index)
    {
        if (index >= 0 && index < RenderCameras.Length)
            RenderCameras[index].Enabled = false;
    }

    public void EnableRotation(int index)
    {
        if (index < 0 || index >= isRotating.Length)
            return;
        isRotating[index] = true;
        StartPreviewAnimation(index);
    }

    /// <summary>Stops the turning; the model still finishes its quarter turn. The flag changes nothing.</summary>
    public void DisableRotation(int index, bool reset)
    {
        if (index < 0 || index >= RenderCameras.Length || index >= isRotating.Length)
            return;
        isRotating[index] = false;
        KillZoomSequence(index);
    }

    public void DisableInventoryRotation()
    {
        for (int i = 0; i < InventoryCount && i < isRotating.Length; i++)
        {
            isRotating[i] = false;
            KillZoomSequence(i);
        }
    }

    /// <summary>Stops the per-frame work until the next <see cref="LoadEquipment()"/>.</summary>
    public void ReuseEquipment()
    {
        ReRenderEquipment = true;
        initialized = false;
    }

    /// <summary>Gives the slot's texture back and destroys its models; the slot's list keeps its entries.</summary>
    public void Release(int index)
    {
        if (index < 0 || index >= RenderCameras.Length)
            return;
        Camera camera = RenderCameras[index];
        if (camera.Target is { } texture)
        {
            camera.Target = null;
            texture.Release();
        }
        if (index < components.Length)
            foreach (var model in components[index])
                if (model.IsAlive())
                    model.Owner.Destroy();
        if (chestParts.Remove(index, out var chestPart))
            chestPart.Destroy();
    }

    protected override void OnUpdate()
    {
        if (!initialized)
            return;
        for (int i = 0; i < RenderCameras.Length && i < itemsRotation.Length; i++)
        {
            SceneObject root = itemsRotation[i];
            int angle = (int)YawOf(root);
            bool unsettled = angle % 90 > 0;
            bool rotating = i < isRotating.Length && isRotating[i];
            RenderCameras[i].Enabled = unsettled || rotating || wasFirstRender > 0;
            if (unsettled || rotating)
            {
                Vector3 angles = root.LocalEulerAngles;
                root.LocalEulerAngles = angles with { Y = angles.Y + TurnSpeed * Clock.Delta };
            }
        }
    }

    protected override void OnLateUpdate()
    {
        if (initialized && wasFirstRender > 0)
            wasFirstRender--;
    }

    /// <summary>The root's turn about its up axis, from 0 up to 360 degrees.</summary>
    static float YawOf(SceneObject root)
    {
        float yaw = root.LocalEulerAngles.Y % 360f;
        return yaw < 0 ? yaw + 360f : yaw;
    }

    protected override void OnDestroy()
    {
        destroyed = true;
        if (instance == this)
            instance = null;
        if (cachedInventory is not null)
        {
            cachedInventory.DataLoaded -= OnInventoryLoaded;
            cachedInventory.ComponentEquipped -= OnComponentEquipped;
        }
        for (int i = 0; i < RenderCameras.Length; i++)
            Release(i);
    }
}
