using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>Sizes and positions elements. <c>At</c>, <c>Fill</c> and <c>Dock</c> take one out of its parent's layout.</summary>
public static class Placement
{
    extension(RectObject element)
    {
        public RectObject Sized(float width, float height) => element.Wide(width).High(height);

        public RectObject Sized(float side) => element.Sized(side, side);

        public RectObject Wide(float width)
        {
            element.SizeDelta = element.SizeDelta.WithX(width);
            element.Get<SizeFitter>()?.FitsWidth = false;
            return element.Having<LayoutItem>(item =>
                (item.Width, item.MinWidth, item.GrowX) = (AsksItsContent(element) ? width : null, null, 0)
            );
        }

        public RectObject High(float height)
        {
            element.SizeDelta = element.SizeDelta.WithY(height);
            element.Get<SizeFitter>()?.FitsHeight = false;
            return element.Having<LayoutItem>(item =>
                (item.Height, item.MinHeight, item.GrowY) = (AsksItsContent(element) ? height : null, null, 0)
            );
        }

        /// <summary>Takes the spare width. Neighbours in a row that all grow get widths in the ratio of their shares.</summary>
        public RectObject GrowX(float share = 1) =>
            element.Having<LayoutItem>(item => (item.Width, item.MinWidth, item.GrowX) = (0, null, share));

        /// <summary>Takes the spare height.</summary>
        public RectObject GrowY(float share = 1) =>
            element.Having<LayoutItem>(item => (item.Height, item.MinHeight, item.GrowY) = (null, null, share));

        public RectObject Grow() => element.GrowX().GrowY();

        /// <summary>Takes no more width than its content needs.</summary>
        public RectObject Hug() => element.Having<LayoutItem>(item => (item.Width, item.GrowX) = (null, 0));

        /// <summary>
        /// Pins the element's own corner, edge or centre to the same place of its parent; y points up. In a language read
        /// from right to left the pin is mirrored, as rows are.
        /// </summary>
        public RectObject At(Alignment place, float x = 0, float y = 0) => element.Pin(place, place.ToAnchor(), x, y);

        /// <summary>Pins the element's centre to a place of its parent, as a badge sits on a corner.</summary>
        public RectObject On(Alignment place, float x = 0, float y = 0) => element.Pin(place, new Vector2(0.5f), x, y);

        /// <summary>Covers the parent, less the insets.</summary>
        public RectObject Fill(Insets inset = default)
        {
            element.Get<SizeFitter>()?.Enabled = false;
            (element.AnchorMin, element.AnchorMax) = (Vector2.Zero, Vector2.One);
            element.SetOffsets(new Vector2(inset.Left, inset.Bottom), -new Vector2(inset.Right, inset.Top));
            return element.Having<LayoutItem>(item => item.IgnoresLayout = true);
        }

        /// <summary>Spans the parent's width at its top, centre or bottom, keeping its own height.</summary>
        public RectObject Dock(Alignment edge, float y = 0, float margin = 0)
        {
            element.Wide(-2 * margin).At(edge, 0, y);
            (element.AnchorMin, element.AnchorMax) = (element.AnchorMin.WithX(0), element.AnchorMax.WithX(1));
            return element;
        }

        /// <summary>The space between the children of a row, column, grid, surface or list.</summary>
        public RectObject Gap(float gap)
        {
            var layout = element.Part<LayoutGroup>();
            (layout as StackLayout)?.Spacing = gap;
            (layout as GridLayout)?.Spacing = new Vector2(gap);
            return element;
        }

        /// <summary>The space round the children.</summary>
        public RectObject Pad(Insets padding) => element.Set<LayoutGroup>(layout => layout.Padding = padding);

        public RectObject Pad(float horizontal, float vertical) => element.Pad(new Insets(horizontal, vertical));

        /// <summary>Where a container puts its children, or a text its lines, in the room that it has.</summary>
        public RectObject Align(Alignment place) =>
            element.Get<TextBlock>() is null
                ? element.Set<LayoutGroup>(layout => layout.Alignment = place)
                : element.Set<TextBlock>(text => text.Alignment = place);

        /// <summary>Keeps the children's order from left to right in a language read from right to left, as a pager's tabs do.</summary>
        public RectObject KeepsOrder() => element.Set<LayoutGroup>(layout => layout.FollowsReading = false);

        /// <summary>Takes the spare width and starts at its left.</summary>
        public RectObject AlignLeft() => element.GrowX().Align(Alignment.Left);

        /// <summary>Takes the spare width and ends at its right.</summary>
        public RectObject AlignRight() => element.GrowX().Align(Alignment.Right);

        /// <summary>Turns the element anticlockwise.</summary>
        public RectObject Turned(float degrees)
        {
            element.LocalEulerAngles = new Vector3(0, 0, degrees);
            return element;
        }

        public RectObject Scaled(float scale)
        {
            element.LocalScale = new Vector3(scale);
            return element;
        }

        RectObject Pin(Alignment place, Vector2 pivot, float x, float y)
        {
            element.AnchorMin = element.AnchorMax = place.ToAnchor();
            element.Pivot = pivot;
            element.AnchoredPosition = new Vector2(x, y);
            var item = element.GetOrAdd<LayoutItem>();
            item.IgnoresLayout = true;
            item.MirrorsWithReading();
            if (!AsksItsContent(element))
                return element;

            // Outside a layout there is no spare width to grow into.
            if (item is { Width: 0, GrowX: > 0 })
                element.Hug();
            element.SizeDelta = new Vector2(item.Width ?? element.SizeDelta.X, item.Height ?? element.SizeDelta.Y);
            return element.Having<SizeFitter>(fit =>
                (fit.FitsWidth, fit.FitsHeight) = (item.Width is null, item.Height is null)
            );
        }
    }

    static bool AsksItsContent(RectObject element) =>
        element.Get<LayoutGroup>() is not null || element.Get<TextBlock>() is not null;
}
