/*
 * Builds a single object carrying a SpritesProvider whose lists are filled from art files, drawn
 * shapes and canvas materials. Build is registered under Path and does all the work in one pass;
 * the name tables above it decide both which files load and in what order. Some lists are looked
 * up by picture name, which Named sets, while the rarity and arena lists carry no names of their
 * own here and depend on position.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Content;

/// <summary>The menu's shared pictures, colours and materials, which every screen takes from one place.</summary>
public static class SpritesProviderContent
{
    /// <summary>
    /// Public so that code asking for the provider can use the same path that Build is registered
    /// under.
    /// </summary>
    public const string Path = "Prefabs/SpritesProvider";

    /// <summary>
    /// Each entry serves as file name and as key: "WoodenChest" loads chests/WoodenChest and the
    /// sprite is then named "WoodenChest". Renaming an entry therefore needs the art file and
    /// whoever asks for that name to change with it.
    /// </summary>
    static readonly string[] Chests =
    [
        "WoodenChest",
        "SilverChest",
        "GoldenChest",
        "MagicChest",
        "LegendaryChest",
        "FreeChest",
        "CrownChest",
        "CrownChestDouble",
        "ChallengeChest",
    ];

    /// <summary>
    /// The prefix is added in Build, so "Zoom" loads stats/stats_Zoom and is keyed as "stats_Zoom",
    /// not "Zoom".
    /// </summary>
    static readonly string[] Attributes =
    [
        "ArrowSpeed",
        "Stability",
        "Endurance",
        "Stamina",
        "WindResistance",
        "Zoom",
        "Damage",
        "Power",
        "Penetration",
        "Accuracy",
        "Control",
        "DrawTime",
    ];

    /// <summary>
    /// The order sets the index in the frame, background, label colour and level lists: 0 is common
    /// and 3 is legendary. The bow colours and card currency pictures are written out separately
    /// and stop at epic, index 2, so a change of order here must be repeated there.
    /// </summary>
    static readonly Rarity[] Rarities = [Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary];

    [Resource(Path)]
    static SceneObject Build()
    {
        var holder = new SceneObject("SpritesProvider");
        // The arena and league ranges count from 0 to 5, so six files of each must exist, arena_0
        // to arena_5 and league_0 to league_5. ArenaMaterials calls Shine once per arena, giving
        // it as many entries as ArenaImages; keep the two counts equal when adding an arena.
        holder.Add(
            new SpritesProvider
            {
                chestIcons = [.. Chests.Select(name => Named("chests/" + name, name))],
                bowAttributeIcons = [.. Attributes.Select(name => Named("stats/stats_" + name, "stats_" + name))],
                shopComponentBottomSprites = [Shapes.Slab(Palette.Green, 20), Shapes.Slab(Palette.Amber, 20)],
                ArenaImages = [.. Enumerable.Range(0, 6).Select(i => Art.Load($"arenas/arena_{i}"))],
                GameModeInfoSprites =
                [
                    Art.Load("arenas/arena_0"),
                    Art.Load("arenas/skill_shot"),
                    Art.Load("arenas/practice"),
                ],
                RarityFrameSprites = [.. Rarities.Select(Shapes.Card)],
                RarityBgSprites = [.. Rarities.Select(rarity => Shapes.Slab(Palette.Of(rarity).Shaded(0.35f)))],
                RarityFrameLabelColor = [.. Rarities.Select(Palette.Of)],
                RarityBowColor = [Palette.Of(Rarity.Common), Palette.Of(Rarity.Rare), Palette.Of(Rarity.Epic)],
                RewardCardsCurrencySprites =
                [
                    Art.Load("currency/cards_common"),
                    Art.Load("currency/cards_rare"),
                    Art.Load("currency/cards_epic"),
                ],
                LevelBgSprites = [.. Rarities.Select(rarity => Shapes.Pill(Palette.Of(rarity)))],
                currencySprites = [Art.Load("ui/coin"), Art.Load("ui/gem")],
                TierImages = [.. Enumerable.Range(0, 6).Select(i => Art.Load($"leagues/league_{i}"))],
                DefaultAvatarSprite = Art.Load("avatars/coach"),
                challengeTitleIcons =
                [
                    .. new[] { "desert_trial", "forest_trial", "frost_trial", "night_trial", "golden_hour" }.Select(
                        name => Named("challenges/" + name, name)
                    ),
                ],
                LegendaryFontMaterial = CanvasMaterials.Shine(),
                GrayscaleMaterial = CanvasMaterials.Grey(),
                ArenaMaterials = [.. Enumerable.Range(0, 6).Select(_ => CanvasMaterials.Shine())],
            }
        );
        return holder;
    }

    // The provider keys its pictures by their names, which are what the screens ask for.
    static Sprite Named(string path, string name)
    {
        var sprite = Art.Load(path);
        // The name is set on the very object Art.Load returned, not on a copy made here.
        sprite.Name = name;
        return sprite;
    }
}
