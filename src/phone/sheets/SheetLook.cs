using Quiverhall.Engine.Ui;

namespace Quiverhall.Phone;

/// <summary>The plain, light building blocks of everything that the phone draws, deliberately unlike the game's.</summary>
static class SheetLook
{
    public const float TouchHeight = 112;

    public static readonly Color Ink = Color.Hex(0x1C2128);
    public static readonly Color Muted = Color.Hex(0x5A6472);
    public static readonly Color Accent = Color.Hex(0x2458D3);
    public static readonly Color Tint = Color.Hex(0xEBEFF5);
    public static readonly Color Track = Color.Hex(0xB4BCC8);

    public static readonly ShapeSprite Card = new(48, new ShapeLayer(Color.White));
    public static readonly ShapeSprite Box = new(24, new ShapeLayer(Color.White));
    public static readonly ShapeSprite Pill = new(ShapeSprite.Round, new ShapeLayer(Color.White));

    /// <summary>A canvas over the game; a higher layer lies over a lower one.</summary>
    public static RectObject Overlay(string name, int layer)
    {
        var root = new RectObject(name);
        root.Add(new Canvas { SortOrder = layer });
        return root;
    }

    public static RectObject Shape(string name, Sprite? sprite, Color color)
    {
        var shape = new RectObject(name);
        shape.Add(new Picture { Sprite = sprite, Color = color });
        return shape;
    }

    /// <summary>Texts come from outside too, so none is read as markup. The phone's own words show in its language.</summary>
    public static RectObject Text(
        string text,
        int size,
        Color color,
        Font? font = null,
        Alignment place = Alignment.Left
    )
    {
        var line = new RectObject("text");
        line.Add(
            new PhoneText
            {
                Reading = PhoneWords.Say(text),
                FontSize = size,
                Color = color,
                Font = font ?? Font.Regular,
                Place = place,
                RichText = false,
                CatchesInput = false,
            }
        );
        return line;
    }

    extension(RectObject item)
    {
        /// <summary>
        /// Stacks the children in the phone's reading direction, which the game's own may not share: a row of a
        /// right-to-left phone begins at its right.
        /// </summary>
        public RectObject Stacking(Axis axis, float spacing, Insets padding, params ReadOnlySpan<SceneObject> children)
        {
            item.Add(
                new StackLayout
                {
                    Axis = axis,
                    Spacing = spacing,
                    Padding =
                        axis == Axis.Horizontal && PhoneText.RightToLeft
                            ? new Insets(padding.Right, padding.Top, padding.Left, padding.Bottom)
                            : padding,
                    FollowsReading = false,
                }
            );
            return item.InReadingOrder(children);
        }

        /// <summary>Adds children to a stack in the order in which the phone reads them.</summary>
        public RectObject InReadingOrder(ReadOnlySpan<SceneObject> children)
        {
            bool reversed = PhoneText.RightToLeft && item.Get<StackLayout>() is { Axis: Axis.Horizontal };
            SceneObject[] ordered = children.ToArray();
            if (reversed)
                Array.Reverse(ordered);
            return item.With(ordered);
        }

        /// <summary>Takes the width that its stack offers.</summary>
        public RectObject Wide(float? height = null)
        {
            item.Add(new LayoutItem { GrowX = 1, Height = height });
            return item;
        }

        public RectObject Sized(float width, float height)
        {
            item.SizeDelta = new Vector2(width, height);
            return item;
        }

        public RectObject Filling(float margin = 0)
        {
            item.FillParent();
            item.SetOffsets(new Vector2(margin, 0), new Vector2(-margin, 0));
            return item;
        }

        public RectObject OnClick(Action clicked)
        {
            item.Add(new ButtonControl { Clicked = clicked, TintedGraphic = item.Get<Graphic>() });
            return item;
        }
    }
}
