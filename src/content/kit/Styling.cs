using Keystane.Localization;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>Changes how elements look. The text modifiers reach the first label on or below an element.</summary>
public static class Styling
{
    /// <summary>The height of a line of text with room for its outline, in font sizes.</summary>
    internal const float LineHeight = 1.32f;

    internal static readonly TextOutline Outline = new(Palette.Line, Width: 0.075f, ShadowDrop: 0.07f);
    internal static readonly TextOutline SoftShadow = new(Palette.Line.WithAlpha(0.7f), Width: 0, ShadowDrop: 0.07f);

    /// <summary>How light a colour looks, from 0 for black to 1 for white.</summary>
    internal static float Lightness(Color color) => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;

    /// <summary>Whether letters of this colour read as dark, as ink does.</summary>
    static bool IsDark(Color color) => Lightness(color) < 0.3f;

    extension(RectObject element)
    {
        /// <summary>Colours the first picture or text on or below the element.</summary>
        public RectObject Tinted(Color color) =>
            element.Set<Graphic>(graphic =>
            {
                graphic.Color = color;
                // A soft shadow lifts light letters off a picture; under dark letters on a light ground it smudges them.
                if (graphic is Label { Outline: { } outline } label && outline == SoftShadow && IsDark(color))
                    label.Outline = null;
            });

        /// <summary>Fades the element with all that is below it, through a canvas group.</summary>
        public RectObject Faded(float alpha) => element.Having<CanvasGroup>(group => group.Alpha = alpha);

        /// <summary>Draws every graphic on and below the element with a material from <see cref="CanvasMaterials"/>.</summary>
        public RectObject DrawnWith(Material material)
        {
            element.GetAllInChildren<Graphic>(includeInactive: true).ForEach(graphic => graphic.Material = material);
            return element;
        }

        /// <summary>Draws a sprite behind the element's children, in place of any that it had.</summary>
        public RectObject Backed(Sprite sprite)
        {
            // An object draws only one graphic, and the picture catches touches just as well.
            element.Get<TouchArea>()?.DestroyNow();
            return element.Having<Picture>(picture => picture.Sprite = sprite);
        }

        /// <summary>Hides whatever of its children lies outside the element.</summary>
        public RectObject Clipped(float radius = 0) => element.Having<Mask>(mask => mask.CornerRadius = radius);

        /// <summary>Lets touches pass through the element and all that is below it.</summary>
        public RectObject Untouchable() => element.Having<CanvasGroup>(group => group.BlocksInput = false);

        /// <summary>Shows a text as it stands instead of a translated one.</summary>
        public RectObject Raw(string text) => element.Set<Label>(label => label.SetTextDirectly(text));

        /// <summary>Fills the placeholders of the text until its screen's code does.</summary>
        public RectObject Args(params string[] values) => element.Set<Label>(label => label.SetParameters(values));

        /// <summary>Sets the largest size of the text, and scales its box with it.</summary>
        public RectObject FontSize(int size) =>
            element.Set<Label>(label =>
            {
                label.Rect.High(MathF.Ceiling(label.Rect.SizeDelta.Y * size / label.FontSize));
                label.DefaultFontSize = label.FontSize = size;
            });

        /// <summary>Lets the text wrap, in a box that holds this many lines at full size; more lines shrink.</summary>
        public RectObject Lines(int count) =>
            element.Set<Label>(label =>
            {
                label.Wrapping = WrapMode.Allowed;
                label.Rect.High(MathF.Ceiling(label.FontSize * LineHeight * count)).GrowX();
            });

        /// <summary>Gives the text the dark outline that it needs over a picture.</summary>
        public RectObject Outlined() =>
            element.Set<Label>(label => (label.Outline, label.Font) = (Outline, Font.Heavy));

        /// <summary>Obeys the tags b, i, size and color in the text. Never for texts that players write.</summary>
        public RectObject Rich() => element.Set<Label>(label => label.RichText = true);
    }
}
