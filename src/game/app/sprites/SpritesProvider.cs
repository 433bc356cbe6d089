using Keystane;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace UI.Menu;

/// <summary>The menu's shared pictures, colours and materials, found in the loaded scenes.</summary>
public class SpritesProvider : Behaviour
{
    static SpritesProvider? instance;

    /// <summary>
    /// Set when a search found no provider, so that a scene without one, such as a match, is not searched again each
    /// time; every new provider clears it, since only a new one can join the loaded scenes.
    /// </summary>
    static bool searchedInVain;

    bool destroyed;
    bool filled;

    public SpritesProvider() => searchedInVain = false;

    public Sprite[] chestIcons = [];
    public Sprite[] bowAttributeIcons = [];

    /// <summary>0: the price bar of a part offered for an advert; 1: of a part bought with currency.</summary>
    public Sprite[] shopComponentBottomSprites = [];

    /// <summary>By arena index.</summary>
    public Sprite[] ArenaImages = [];

    /// <summary>By a game-mode row's background index.</summary>
    public Sprite[] GameModeInfoSprites = [];

    /// <summary>These four go by rarity: Common 0, Rare 1, Epic 2, Legendary 3.</summary>
    public Sprite[] RarityFrameSprites = [];
    public Sprite[] RarityBgSprites = [];
    public Color[] RarityFrameLabelColor = [];
    public Sprite[] LevelBgSprites = [];

    /// <summary>0 Common, 1 Rare, 2 anything higher.</summary>
    public Color[] RarityBowColor = [];

    /// <summary>The wheel's card packs: Common 0, Rare 1, Epic 2.</summary>
    public Sprite[] RewardCardsCurrencySprites = [];

    /// <summary>0 coins, 1 gems.</summary>
    public Sprite[] currencySprites = [];
    public Sprite[] TierImages = [];
    public Sprite? DefaultAvatarSprite;
    public Sprite[] challengeTitleIcons = [];

    public Material? LegendaryFontMaterial;
    public Material? GrayscaleMaterial;

    /// <summary>By arena index: the material of an arena's name.</summary>
    public Material[] ArenaMaterials = [];

    readonly Dictionary<string, Sprite> challengeIconsDictionary = [];
    readonly Dictionary<string, Sprite> componentIconsDictionary = [];
    readonly Dictionary<string, Sprite> chestIconsDictionary = [];
    readonly Dictionary<string, Sprite> bowAttributeIconsDictionary = [];

    /// <summary>The provider of the loaded scenes, or null before one is loaded.</summary>
    public static SpritesProvider? Instance
    {
        get
        {
            if (instance is { IsDestroyed: true })
                instance = null;
            if (instance is not null || searchedInVain)
                return instance;
            if (Scenes.Find<SpritesProvider>(includeInactive: true) is { destroyed: false, IsDestroyed: false } found)
                instance = found;
            else
                searchedInVain = true;
            return instance;
        }
    }

    /// <summary>
    /// The provider for a menu screen, which every menu scene holds: a screen that finds none is wired wrong, which is
    /// logged once, and it then goes on without the shared pictures, as an empty provider has none.
    /// </summary>
    public static SpritesProvider Required
    {
        get
        {
            if (Instance is { } found)
                return found;
            if (empty is null)
                Log.Error("A menu screen needs the sprites provider, and no loaded scene holds one.");
            return empty ??= new SpritesProvider();
        }
    }

    /// <summary>What a screen draws from when no provider is loaded; made once, after the error.</summary>
    static SpritesProvider? empty;

    public Sprite? GetChestIconSprite(string chestName)
    {
        FillDictionaries();
        if (chestIconsDictionary.TryGetValue(chestName, out var sprite))
            return sprite;
        Log.Error("Missing chest sprite: " + chestName);
        return null;
    }

    public Sprite? GetComponentIconSprite(string componentName, bool preregisteredUser)
    {
        if (preregisteredUser)
            componentName = PremiumPartOf(componentName);
        string key = componentName + "_icon";
        FillDictionaries();
        if (componentIconsDictionary.TryGetValue(key, out var sprite))
            return sprite;
        Log.Info("Missing component sprite: " + key);
        return null;
    }

    public Sprite? GetChallengeTitleIconSprite(string componentName)
    {
        FillDictionaries();
        if (challengeIconsDictionary.TryGetValue(componentName, out var sprite))
            return sprite;
        if (Array.Find(challengeTitleIcons, icon => icon.Name == componentName) is { } named)
            return named;
        Log.Error("Missing challenge sprite: " + componentName);
        return null;
    }

    public Sprite? GetBowAttributeIconSprite(string attributeName)
    {
        FillDictionaries();
        if (bowAttributeIconsDictionary.TryGetValue(attributeName, out var sprite))
            return sprite;
        Log.Error("Missing attribute sprite: " + attributeName);
        return null;
    }

    static string PremiumPartOf(string name) => Preregister.PreregisterConfig.Instance.PremiumPartOf(name);

    // A provider built before it was placed in a scene may have been searched for in between.
    protected override void OnCreate()
    {
        searchedInVain = false;
        FillDictionaries();
    }

    // A menu that is built again finds its new provider before the provider's own creation has run, so the lookups
    // fill the dictionaries themselves when they come first.
    void FillDictionaries()
    {
        if (filled)
            return;
        filled = chestIcons.Length + bowAttributeIcons.Length + challengeTitleIcons.Length > 0;
        LoadComponentIcons();
        Fill(challengeIconsDictionary, challengeTitleIcons);
        Fill(chestIconsDictionary, chestIcons);
        Fill(bowAttributeIconsDictionary, bowAttributeIcons);
    }

    protected override void OnDestroy()
    {
        destroyed = true;
        if (instance == this)
            instance = null;
    }

    // Each enabled part's icon, and its premium variant's, by name followed by "_icon"; a part without a picture of its
    // own shows the icon of its slot.
    void LoadComponentIcons()
    {
        foreach (var type in Items.ComponentsConfig.Instance.Types)
        foreach (var part in type.Components.Where(part => part.Enabled))
        {
            if (IconOf(part.Name, type.Type) is { } icon)
                componentIconsDictionary[part.Name + "_icon"] = icon;
            if (
                PremiumPartOf(part.Name) is var premium
                && premium != part.Name
                && IconOf(premium, type.Type) is { } variant
            )
                componentIconsDictionary[premium + "_icon"] = variant;
        }
    }

    static Sprite? IconOf(string part, string slotType) =>
        Catalog.Find<Sprite>("parts/" + part) ?? Catalog.Find<Sprite>("slots/" + slotType);

    static void Fill(Dictionary<string, Sprite> dictionary, Sprite[] sprites)
    {
        foreach (var sprite in sprites)
            dictionary[sprite.Name] = sprite;
    }
}
