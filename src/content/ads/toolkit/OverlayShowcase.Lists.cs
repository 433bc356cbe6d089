using FWSDK;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

// The carousel, the reward grid and the small parts they are made of.
static partial class OverlayShowcase
{
    static (SlideListPMGUI, ListClippingPMGUI) Carousel(SceneObject panel)
    {
        Material clipped = Material.Transparent();
        SlideListPMGUI list = SlideList(panel, "arenaList", new Vector2(0, 10), CardSize);
        var cards = Child(list.Owner, "arenaCards", Vector3.Zero);
        foreach (var (picture, name) in Arenas)
        {
            SceneObject card = Child(cards, name, Vector3.Zero);
            card.Add(
                new SpriteRenderer
                {
                    Sprite = Art.Load(picture),
                    Size = CardSize,
                    SharedMaterial = clipped,
                }
            );
            card.Add(new BoxCollider { Size = new Vector3(CardSize, 0f) });
            card.Add(new ObserverColliderPMGUI());
            SceneObject plate = Child(card, "Plate", new Vector3(0, -CardSize.Y / 2 + 56, -0.5f));
            plate.Add(
                new SpriteRenderer
                {
                    Sprite = Shapes.Rounded(24),
                    Color = Palette.Line.WithAlpha(0.7f),
                    Size = new Vector2(560, 84),
                    SharedMaterial = clipped,
                }
            );
            Text(plate, name, Vector2.Zero, 44, Font.Heavy, Color.White, clipped);
        }
        cards.Add(new ListManagerPMGUI { list = list });
        return (list, list.Owner.Add(new ListClippingPMGUI { list = list, elementMaterials = [clipped] }));
    }

    static (SlideListPMGUI, ListClippingPMGUI) RewardGrid(SceneObject panel)
    {
        Material clipped = Material.Transparent();
        SlideListPMGUI list = SlideList(panel, "rewardList", new Vector2(0, -20), new Vector2(920, 520));
        var tiles = Child(list.Owner, "rewardTiles", Vector3.Zero);
        for (int i = 0; i < Rewards.Length; i++)
        {
            var (picture, name) = Rewards[i];
            SceneObject tile = Badge(tiles, $"reward{i:00}", picture, name, Vector2.Zero, clipped);
            tile.Add(new ObserverColliderPMGUI());
            tile.Add(new BoxCollider { Size = new Vector3(TileSize, 0f) });
        }
        tiles.Add(new GridListManagerPMGUI { list = list, elementMargin = new Vector2(24, 24) });
        return (list, list.Owner.Add(new ListClippingPMGUI { list = list, elementMaterials = [clipped] }));
    }

    static SlideListPMGUI SlideList(SceneObject parent, string name, Vector2 at, Vector2 window)
    {
        SceneObject item = Child(parent, name, new Vector3(at, -1));
        item.Add(new BoxCollider());
        item.Add(new ObserverColliderPMGUI());
        return item.Add(new SlideListPMGUI { visibleArea = window, alignment = AlignmentPMGUI.Horizontal });
    }

    /// <summary>A tile with a picture and its name, whose bounds are its tile.</summary>
    static SceneObject Badge(
        SceneObject parent,
        string name,
        string picture,
        string caption,
        Vector2 at,
        Material? material = null
    )
    {
        material ??= Material.Transparent();
        SceneObject badge = Child(parent, name, new Vector3(at, -0.5f));
        badge.Add(
            new SpriteRenderer
            {
                Sprite = Shapes.Slab(Palette.Inset, 28),
                Size = TileSize,
                SharedMaterial = material,
            }
        );
        SceneObject icon = Child(badge, "Icon", new Vector3(0, 26, -0.2f));
        icon.Add(
            new SpriteRenderer
            {
                Sprite = Art.Load(picture),
                Size = new Vector2(136, 136),
                SharedMaterial = material,
            }
        );
        Text(badge, caption, new Vector2(0, -78), 34, Font.Bold, Palette.Paper, material);
        badge.Add(new BoundsObjectPMGUI { boundsMode = BoundsObjectPMGUI.BoundsCalculation.MainRenderer });
        return badge;
    }

    static SpriteRenderer[] Dots(SceneObject parent, int count, float y)
    {
        var row = Child(parent, "Dots", new Vector3(0, y, -1));
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(i =>
                    Child(row, $"dot{i}", new Vector3((i - (count - 1) / 2f) * 44, 0, 0))
                        .Add(
                            new SpriteRenderer
                            {
                                Sprite = Shapes.Disc,
                                Size = new Vector2(22, 22),
                                Color = Palette.Mist,
                            }
                        )
                ),
        ];
    }

    static ExtendedObserverColliderPMGUI Button(SceneObject parent, string name, string text, Tone tone, Vector2 at)
    {
        SceneObject button = Child(parent, name, new Vector3(at, -2));
        button.Add(new SpriteRenderer { Sprite = Shapes.Button(tone), Size = new Vector2(560, 136) });
        button.Add(new BoxCollider { Size = new Vector3(560, 136, 0) });
        Label(button, text, new Vector2(0, 6), 48, Font.Heavy, Color.White);
        return button.Add(new ExtendedObserverColliderPMGUI());
    }

    static SceneObject Panel(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        SceneObject panel = Child(parent, name, new Vector3(at, 2));
        panel.Add(new SpriteRenderer { Sprite = Shapes.Panel, Size = size });
        return panel;
    }

    static void Picture(SceneObject parent, string name, string picture, Vector2 at, Vector2 size) =>
        Child(parent, name, new Vector3(at, -1)).Add(new SpriteRenderer { Sprite = Art.Load(picture), Size = size });

    static void Label(
        SceneObject parent,
        string text,
        Vector2 at,
        int size,
        Font font,
        Color color,
        bool outlined = true
    ) => Text(parent, text, at, size, font, color, null, outlined);

    static void Text(
        SceneObject parent,
        string text,
        Vector2 at,
        int size,
        Font font,
        Color color,
        Material? material,
        bool outlined = true
    )
    {
        var renderer = new TextRenderer
        {
            Text = text,
            Font = font,
            FontSize = size,
            CharacterSize = 10,
            Color = color,
            Outline = outlined ? new TextOutline(Palette.Line, 0.06f, 0.05f) : null,
        };
        if (material is not null)
            renderer.SharedMaterial = material;
        Child(parent, "Text", new Vector3(at, -1)).Add(renderer);
    }

    static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var child = new SceneObject(name) { LocalPosition = at };
        parent.With(child);
        return child;
    }
}
