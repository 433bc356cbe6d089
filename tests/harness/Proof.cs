using Quiverhall.Content;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Harness;

/// <summary>
/// What an art director sends back about the screen as it is now: a window or text that leaves the screen or is cut, a
/// text smaller than the smallest type or covered by something else, an empty list that does not say why. Only what
/// is on show counts: nothing behind a window, and nothing wholly outside the screen or its masks, as the other pages
/// of a pager are.
/// </summary>
public sealed class Proof
{
    /// <summary>The smallest type, in units of the 1080 by 1920 reference screen.</summary>
    public const float SmallestType = 30;

    /// <summary>The share of a text's pixels that something may take, as an outline's edge that a frame grazes.</summary>
    const float CoverSlack = 0.04f;

    /// <summary>The share of a picture that something may take, as a frame that overlaps its rim.</summary>
    const float PictureCoverSlack = 0.15f;

    /// <summary>How far into its own height a line may run past a mask or the screen: the room above and below the letters.</summary>
    const float LineSlack = 0.22f;

    /// <summary>Units that a text or control may overhang, for rounding and soft shadows.</summary>
    const float EdgeSlack = 2;

    /// <summary>The share of a text's lines above the foot of a list's first view beyond which the text must be whole.</summary>
    const float MostlyShown = 0.6f;

    /// <summary>A picture fainter than this lets what lies under it show through, as a dimmer does.</summary>
    const float SeeThrough = 0.95f;

    /// <summary>The most of its card that a badge hung over the card's edge may take.</summary>
    const float BadgeShare = 0.12f;

    /// <summary>The least room between a text's letters and the sides of the card that it is on.</summary>
    const float CardMargin = 12;

    /// <summary>Letters darker than this read as ink, and want no dark edge round them.</summary>
    const float DarkLetters = 0.3f;

    /// <summary>The least room between a text's letters and the top and bottom edges of the card, its lip included.</summary>
    const float CardMarginY = 10;

    /// <summary>
    /// The height, in sizes of its text, under which a card is a capsule round one line, as a bar, a chip or a badge
    /// is: its edges hug the letters by design, and only its sides are held to a margin.
    /// </summary>
    const float CapsuleLines = 2.5f;

    /// <summary>
    /// The least contrast between letters and the flat face of the panel or card that they stand on. A button's face
    /// and a capsule round one line, as a badge or a chip, carry their letters in a heavy outline by the kit's design.
    /// </summary>
    const float LeastContrast = 4.5f;

    /// <summary>The least contrast of large letters, at <see cref="LargeType"/> or more: all the kit's type is bold.</summary>
    const float LargeContrast = 3;

    /// <summary>The size, in units, from which letters are large and read at a lower contrast.</summary>
    const float LargeType = 56;

    /// <summary>The tallest that a button or a tab stands, in units.</summary>
    const float ButtonHeight = 1.5f * Metrics.Touch;

    readonly List<string> faults = [];
    readonly Coverage coverage;

    Proof(Coverage coverage) => this.coverage = coverage;

    /// <summary>Every fault on the screen now, one line each; none when it would pass.</summary>
    public static IReadOnlyList<string> OfTheScreen()
    {
        using var coverage = Coverage.Take();
        var proof = new Proof(coverage);
        var shown = Shown();
        foreach (
            var text in shown.SelectMany(item =>
                item.Get<TextBlock>() is { } block ? [block] : Array.Empty<TextBlock>()
            )
        )
            proof.CheckText(text);
        foreach (var item in shown)
        {
            proof.CheckPlace(item);
            proof.CheckOnCard(item);
        }
        foreach (var list in shown.Select(item => item.Get<ScrollView>()).OfType<ScrollView>())
            proof.CheckList(list, shown);
        proof.CheckOverlaps(shown);
        proof.CheckCells(shown);
        return [.. proof.faults.Distinct()];
    }

    /// <summary>
    /// The texts of an element on show whose letters lie under an area of the screen, as under a pointing hand, one line
    /// each, beyond the share that an outline's edge may lose; a text in a dimmed part of the screen counts, as a hand
    /// is drawn over the dimmer.
    /// </summary>
    public static IReadOnlyList<string> TextsUnder(Area area, SceneObject within, SceneObject? except = null)
    {
        using var coverage = Coverage.Take();
        return
        [
            .. Shown()
                .Where(item =>
                    item.IsWithin(within)
                    && (except is null || !item.IsWithin(except))
                    && item.Get<TextBlock>() is { } text
                    && text.Text.Trim().Length > 0
                    && Glance.Opacity(item) * text.Alpha > 0.5f
                    && ShownArea(item, scrolling: true) is not null
                    && coverage.InkOf(text) is { } ink
                    && Overlap(ink, area) is { } shared
                    && shared.X * shared.Y > CoverSlack * ink.Width * ink.Height
                )
                .Select(item => $"\"{Sight.Plain(item.Get<TextBlock>()!.Text)}\" ({item.Path})")
                .Distinct(),
        ];
    }

    /// <summary>
    /// The pictures of an element on show, as the crown on a winner, that something painted after them covers by more
    /// than an edge, one line each.
    /// </summary>
    public static IReadOnlyList<string> PicturesCovered(SceneObject within)
    {
        var pictures = Shown()
            .Where(item =>
                item.IsWithin(within)
                && item.Get<Picture>() is { } picture
                && Glance.Opacity(item) * picture.Alpha > 0.5f
            )
            .Select(item => item.Get<Picture>()!)
            .ToList();
        using var coverage = Coverage.Take(watched: pictures);
        var faults = new List<string>();
        foreach (var picture in pictures)
        {
            var (painted, covers) = coverage.Of(picture);
            int taken = covers.Sum(cover => cover.Pixels);
            if (painted > 0 && taken > PictureCoverSlack * painted)
                faults.Add(
                    $"The picture {picture.Owner.Path} is {100f * taken / painted:0}% covered by "
                        + string.Join(", ", covers.Take(3).Select(cover => cover.Over.Owner.Path))
                );
        }
        return faults;
    }

    /// <summary>
    /// The drawn pictures on show, as a medal, a badge or an icon on a card, that a shape or another picture of another
    /// element painted after them covers by more than an edge, one line each. Letters over a picture are the texts'
    /// checks; a dimmer or a window puts what it covers behind it; a picture that spans the screen is a backdrop, and
    /// rays and a glow are light behind what they set off.
    /// </summary>
    public static IReadOnlyList<string> IconsCovered(SceneObject? within = null)
    {
        var pictures = Shown()
            .Where(item =>
                (within is null || item.IsWithin(within))
                && item.Get<Picture>() is { Sprite: not (null or ShapeSprite) } picture
                && item.Name is not ("ui/rays" or "ui/glow")
                && Glance.Opacity(item) * picture.Alpha > 0.5f
                && CanvasGeometry.ScreenArea(item) is var area
                && area.Width * area.Height < 0.25f * Display.Width * Display.Height
            )
            .Select(item => item.Get<Picture>()!)
            .ToList();
        using var coverage = Coverage.Take(watched: pictures);
        var faults = new List<string>();
        foreach (var picture in pictures.Where(picture => !coverage.IsBehindAWindow(picture)))
        {
            var (painted, covers) = coverage.Of(picture);
            // What a control or card draws over its own pictures, as a lock, a badge or a chip on its card, is its
            // design; what another element draws over them is not.
            var unit =
                Glance.Upwards(picture.Owner.Parent).FirstOrDefault(item => item.Get<Control>() is not null)
                ?? picture.Owner.Parent
                ?? picture.Owner;
            var over = covers
                .Where(cover =>
                    cover.Over is not TextBlock
                    && !IsDimmer(cover.Over)
                    && !IsPointer(cover.Over.Owner)
                    && !cover.Over.Owner.IsWithin(unit)
                )
                .ToList();
            int taken = over.Sum(cover => cover.Pixels);
            if (painted > 0 && taken > PictureCoverSlack * painted)
                faults.Add(
                    $"The picture {picture.Owner.Path} is {100f * taken / painted:0}% covered by "
                        + string.Join(", ", over.Take(3).Select(cover => cover.Over.Owner.Path))
                );
        }
        return faults;
    }

    /// <summary>The tour's pointing hand, which points at what it lies over and has checks of its own.</summary>
    static bool IsPointer(SceneObject item) => Glance.Upwards(item).Any(above => above.Name == "Hand");

    void CheckText(TextBlock text)
    {
        if (text.Text.Trim().Length == 0 || !IsOnShow(text) || ShownArea(text.Rect, scrolling: true) is not { } shown)
            return;
        var (painted, covers) = coverage.Of(text);
        // A dimmer puts what lies wholly under it behind the window or card that it sets off, whatever its size; but
        // letters written straight across the dimmed ones still clash with them.
        var ink = coverage.InkOf(text) ?? CanvasGeometry.ScreenArea(text.Rect);
        if (covers.Any(cover => IsDimmer(cover.Over) && Holds(CanvasGeometry.ScreenArea(cover.Over.Rect), ink)))
        {
            var across = covers.Where(cover => cover.Over is TextBlock).ToList();
            if (painted > 0 && across.Sum(cover => cover.Pixels) > CoverSlack * painted)
                faults.Add(
                    $"\"{Sight.Plain(text.Text)}\" ({text.Owner.Path}), dimmed, lies under the letters of "
                        + string.Join(", ", across.Take(3).Select(cover => cover.Over.Owner.Path))
                );
            return;
        }
        string name = $"\"{Sight.Plain(text.Text)}\" ({text.Owner.Path})";
        // A dark edge lifts light letters off what lies under them; round dark letters it only smudges them.
        if (text.Outline is { } edge && Lightness(text.Color) < DarkLetters && Lightness(edge.Color) < DarkLetters)
            faults.Add($"{name} has dark letters in a dark outline or shadow, which smudges them");
        // Arabic is drawn in the joined forms of its letters, from right to left; its plain letters are a text that
        // nothing laid out in its reading direction. Laid out, even a letter alone, as a unit, takes its form that
        // stands alone; the hamza alone has no other form.
        if (text.Text.Any(letter => letter is >= '\u0622' and <= '\u064A'))
            faults.Add($"{name} is drawn in plain Arabic letters, unjoined and from left to right");
        var layout = text.Layout;
        float scale = ScaleOf(text.Rect);
        float size = layout.Request.Size * scale;
        if (size < SmallestType - 0.5f)
            faults.Add($"{name} is {size:0.#} units high, under the smallest type of {SmallestType}");

        Area lines = InkArea(text, layout);
        float slack = LineSlack * size + EdgeSlack;
        if (CuttingFirstView(text.Rect, lines, slack) is { } list)
            faults.Add($"{name} is cut at the foot of the first view of {list.Owner.Path}");
        if (InListWindow(text.Rect, lines) is not { } seen)
            return;
        if (Overhang(seen, new Area(0, 0, Display.Width, Display.Height), slack, EdgeSlack) is { } off)
            faults.Add($"{name} leaves the screen {off}");
        else if (Overhang(seen, shown, slack, EdgeSlack) is { } cut)
            faults.Add($"{name} is cut {cut}");
        else if (layout.IsTruncated)
            faults.Add($"{name} is cut short: its last lines do not fit");
        if (layout.SplitsAWord)
            faults.Add($"{name} breaks a word across lines");

        if (coverage.InkOf(text) is { } letters && CardOf(text.Rect) is { } card)
        {
            float left = letters.Min.X - card.Area.Min.X;
            float right = card.Area.Max.X - letters.Max.X;
            if (Math.Min(left, right) < CardMargin)
                faults.Add(
                    $"{name} comes within {Math.Min(left, right):0} units of the edge of {card.Item.Path}, under {CardMargin}"
                );
            float below = letters.Min.Y - card.Area.Min.Y;
            float above = card.Area.Max.Y - letters.Max.Y;
            if (card.Area.Height >= CapsuleLines * size && Math.Min(below, above) < CardMarginY)
                faults.Add(
                    $"{name} comes within {Math.Min(below, above):0} units of the {(below < above ? "bottom" : "top")} edge of {card.Item.Path}, under {CardMarginY}"
                );
            if (Environment.GetEnvironmentVariable("PROOF_EDGES") is { } log)
                File.AppendAllText(
                    log,
                    $"{Math.Min(below, above):0} {Math.Min(left, right):0} {name} on {card.Item.Path}\n"
                );
        }

        if (FaceOf(text.Rect) is { } face && face.Area.Height >= CapsuleLines * size)
        {
            float contrast = Contrast(text.Color, face.Color);
            float least = size >= LargeType ? LargeContrast : LeastContrast;
            if (contrast < least)
                faults.Add($"{name} stands {contrast:0.0}:1 against the face of {face.Item.Path}, under {least}:1");
        }

        int taken = covers.Sum(cover => cover.Pixels);
        if (painted > 0 && taken > CoverSlack * painted)
            faults.Add(
                $"{name} is {100f * taken / painted:0}% covered by "
                    + string.Join(", ", covers.Take(3).Select(cover => cover.Over.Owner.Path))
            );
    }

    /// <summary>
    /// The nearest picture below the text that holds it, as a card, a panel or a button does, unless that spans the
    /// screen as a backdrop does. The picture is the element's own, or its frame: a child that fills it, drawn under
    /// what it holds.
    /// </summary>
    static (RectObject Item, Area Area)? CardOf(RectObject text)
    {
        static bool Shows(RectObject rect) =>
            rect.Get<Picture>() is { Sprite: not null, Enabled: true } && Glance.Opacity(rect) > 0.5f;
        Area own = CanvasGeometry.ScreenArea(text);
        foreach (RectObject above in Glance.Upwards(text.Parent).OfType<RectObject>())
        {
            Area outline = CanvasGeometry.ScreenArea(above);
            bool framed = above
                .Children.OfType<RectObject>()
                .Any(child =>
                    child.IsActive
                    && !text.IsWithin(child)
                    && Shows(child)
                    && Holds(CanvasGeometry.ScreenArea(child), outline)
                    && Holds(outline, CanvasGeometry.ScreenArea(child))
                );
            if (!Shows(above) && !framed)
                continue;
            Area area = CanvasGeometry.ScreenArea(above);
            if (area.Width * area.Height > 0.9f * Display.Width * Display.Height)
                return null;
            if (area.Contains(own.Center))
                return (above, area);
        }
        return null;
    }

    /// <summary>
    /// The flat face that a text is written on, as a panel or a banner: the nearest drawn shape of the kit above it,
    /// its own picture or one that fills it, unless that is a button's face or spans the screen; with the colour at
    /// the shape's middle.
    /// </summary>
    static (RectObject Item, Area Area, Color Color)? FaceOf(RectObject text)
    {
        Area own = CanvasGeometry.ScreenArea(text);
        foreach (RectObject above in Glance.Upwards(text.Parent).OfType<RectObject>())
        {
            Area area = CanvasGeometry.ScreenArea(above);
            if (area.Width * area.Height > 0.9f * Display.Width * Display.Height || !area.Contains(own.Center))
                continue;
            var picture = FillingPicture(above);
            if (picture is null)
                continue;
            // A button's or a tab's face, its own or one that fills it and no taller than a button, is the kit's,
            // which carries its label in a heavy outline; a panel or banner that is tapped is not.
            bool isButtonFace =
                above.Name == "Face"
                || above.Get<Control>() is not null && (picture.Owner == above || area.Height <= ButtonHeight);
            if (isButtonFace || picture.Sprite is not ShapeSprite shape)
                return null;
            return (above, area, MiddleOf(shape) * picture.Color);
        }
        return null;
    }

    /// <summary>The opaque picture that backs an element: its own, or a child's that fills it.</summary>
    static Picture? FillingPicture(RectObject item)
    {
        static bool Opaque(RectObject rect) =>
            rect.Get<Picture>() is { Sprite: not null, Enabled: true } picture && IsOpaque(picture);
        if (Opaque(item))
            return item.Get<Picture>();
        Area own = CanvasGeometry.ScreenArea(item);
        return item
            .Children.OfType<RectObject>()
            .FirstOrDefault(child =>
                child.IsActive
                && Opaque(child)
                && Holds(CanvasGeometry.ScreenArea(child), own)
                && Holds(own, CanvasGeometry.ScreenArea(child))
            )
            ?.Get<Picture>();
    }

    static readonly Dictionary<ShapeSprite, Color> Middles = [];

    static Color MiddleOf(ShapeSprite shape)
    {
        if (Middles.TryGetValue(shape, out var known))
            return known;
        var texture = shape.ToTexture();
        return Middles[shape] = texture.GetPixel(texture.Width / 2, texture.Height / 2);
    }

    /// <summary>The ratio of the lighter colour's luminance to the darker's, each with the screen's flare.</summary>
    static float Contrast(Color one, Color other)
    {
        static float Channel(float value) =>
            value <= 0.03928f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color color) =>
            0.2126f * Channel(color.R) + 0.7152f * Channel(color.G) + 0.0722f * Channel(color.B);
        var (a, b) = (Luminance(one) + 0.05f, Luminance(other) + 0.05f);
        return Math.Max(a, b) / Math.Min(a, b);
    }

    /// <summary>
    /// Windows, panels and cards, and whatever can be tapped, stay wholly on the screen and inside the masks that are
    /// not lists.
    /// </summary>
    void CheckPlace(RectObject item)
    {
        bool isControl = item.Get<Control>() is not null;
        if (!(isControl || IsSurface(item)) || item.Get<Graphic>() is not { } graphic || !IsOnShow(graphic))
            return;
        if (ShownArea(item, scrolling: true) is not { } shown)
            return;
        if (InListWindow(item, CanvasGeometry.ScreenArea(item)) is not { } whole)
            return;
        string what = isControl ? "control" : "window";
        if (Overhang(whole, new Area(0, 0, Display.Width, Display.Height), EdgeSlack, EdgeSlack) is { } off)
            faults.Add($"The {what} {item.Path} leaves the screen {off}");
        else if (Overhang(whole, shown, EdgeSlack, EdgeSlack) is { } cut)
            faults.Add($"The {what} {item.Path} is cut {cut}");
    }

    /// <summary>
    /// A chip, tag or panel that lies on a card stays within the card's sides: it may lean out over one, as a badge on a
    /// corner does, but what runs out of both is too wide for its card. The card is the nearest element above it that is
    /// backed by a picture, its own or one that fills it, as a card's frame does.
    /// </summary>
    void CheckOnCard(RectObject item)
    {
        if (!IsSurface(item) || item.Get<Graphic>() is not { } graphic || !IsOnShow(graphic))
            return;
        if (ShownArea(item, scrolling: true) is null || IsScrolledAway(item))
            return;
        foreach (RectObject above in Glance.Upwards(item.Parent).OfType<RectObject>())
        {
            bool framed = IsFramedPicture(above, item);
            if (!IsBacked(above) && !framed)
                continue;
            Area card = CanvasGeometry.ScreenArea(above);
            if (card.Width * card.Height > 0.9f * Display.Width * Display.Height)
                return;
            Area area = CanvasGeometry.ScreenArea(item);
            if (Across(area, card) is { } across)
                faults.Add($"{item.Path} runs out of both sides of its card {above.Path} {across}");
            // Laid on a framed picture, as a row of chips is, it stays inside the frame on each side.
            else if (framed && (area.Min.X < card.Min.X - EdgeSlack || area.Max.X > card.Max.X + EdgeSlack))
                faults.Add(
                    $"{item.Path} runs out of the side of the picture of {above.Path} by {Math.Max(card.Min.X - area.Min.X, area.Max.X - card.Max.X):0}"
                );
            // A chip is laid on its card, as a tag is, and does not lean out of it as a badge on a corner does.
            else if (item.Name == "Chip" && Overhang(area, card, float.MaxValue, EdgeSlack) is { } side)
                faults.Add($"The chip {item.Path} leaves its card {above.Path} {side}");
            return;
        }
    }

    /// <summary>Whether an element is backed by an opaque picture: its own, or a child's that fills it.</summary>
    static bool IsBacked(RectObject item) => FillingPicture(item) is not null;

    /// <summary>
    /// Whether an element's face is a picture seen through a window that fills it, as an arena's card shows its arena
    /// inside its frame, apart from what lies on it.
    /// </summary>
    static bool IsFramedPicture(RectObject item, RectObject on)
    {
        Area own = CanvasGeometry.ScreenArea(item);
        return item
            .Children.OfType<RectObject>()
            .Any(child =>
                child.IsActive
                && !on.IsWithin(child)
                && child.Get<Mask>() is { Enabled: true }
                && Holds(CanvasGeometry.ScreenArea(child), own)
                && Holds(own, CanvasGeometry.ScreenArea(child))
                && child
                    .Subtree()
                    .Any(inside =>
                        inside.Get<Picture>() is { Sprite: not null, Enabled: true } picture && IsOpaque(picture)
                    )
            );
    }

    /// <summary>No two things that can be tapped lie over one another, unless one is a part of the other.</summary>
    void CheckOverlaps(List<RectObject> shown)
    {
        var controls = shown
            .Where(item =>
                item.Get<Control>() is not null
                && item.Get<Graphic>() is { } graphic
                && IsOnShow(graphic)
                && ShownArea(item, scrolling: false) is not null
            )
            .Select(item =>
                (Item: item, Area: Clip(CanvasGeometry.ScreenArea(item), ShownArea(item, scrolling: false)!.Value))
            )
            .ToList();
        var dimmers = shown
            .Where(item => item.Get<Graphic>() is { } graphic && IsDimmer(graphic) && IsOnShow(graphic))
            .Select(dimmer =>
                (Order: coverage.OrderOf(dimmer.Get<Graphic>()!), Area: CanvasGeometry.ScreenArea(dimmer))
            )
            .ToList();
        // A dimmer that closes its window when tapped lies under the whole window; what it dims is behind it.
        controls.RemoveAll(control =>
            IsDimmer(control.Item.Get<Graphic>()!)
            || dimmers.Any(dimmer =>
                dimmer.Order > coverage.OrderOf(control.Item.Get<Graphic>()!) && Holds(dimmer.Area, control.Area)
            )
        );
        for (int i = 0; i < controls.Count; i++)
        for (int j = i + 1; j < controls.Count; j++)
        {
            var (one, other) = (controls[i], controls[j]);
            if (one.Item.IsWithin(other.Item) || other.Item.IsWithin(one.Item))
                continue;
            var (from, to) = (Vector2.Max(one.Area.Min, other.Area.Min), Vector2.Min(one.Area.Max, other.Area.Max));
            // A button on a card that is tapped too lies wholly on it.
            bool isOnTheOther = Holds(one.Area, other.Area) || Holds(other.Area, one.Area);
            if (!isOnTheOther && to.X - from.X > EdgeSlack * 2 && to.Y - from.Y > EdgeSlack * 2)
                faults.Add($"The controls {one.Item.Path} and {other.Item.Path} overlap");
        }
    }

    /// <summary>
    /// What a grid or a list lays out side by side keeps to its cell: the cards, tiles, rows and buttons that it lays out
    /// and their letters stay within their cells and their share of the gaps between them, and clear of what their
    /// neighbours paint. Two cells that the layout itself sets over one another are left alone, and so are the pictures
    /// that hold nothing, as a glow, a shadow or an icon, and a badge: a small card that sits on its cell and hangs over
    /// the edge.
    /// </summary>
    void CheckCells(List<RectObject> shown)
    {
        var onShow = shown.ToHashSet();
        foreach (RectObject group in shown)
        {
            Vector2 gap = group.Get<LayoutGroup>() switch
            {
                GridLayout { Enabled: true } grid => grid.Spacing,
                StackLayout { Enabled: true } stack when IsListContent(group) => new(stack.Spacing),
                _ => new(-1),
            };
            if (gap.X < 0)
                continue;
            var cells = group
                .Children.OfType<RectObject>()
                .Where(child =>
                    onShow.Contains(child)
                    && !Layouts.Ignores(child)
                    && (child.Get<Control>() is not null || child.Subtree().OfType<RectObject>().Any(IsSurface))
                )
                .Select(child => (Item: child, Cell: CanvasGeometry.ScreenArea(child), Body: BodyOf(child, onShow)))
                .Where(cell => cell.Body is not null)
                .Select(cell => (cell.Item, cell.Cell, Body: cell.Body!.Value))
                .ToList();
            foreach (var (item, cell, body) in cells)
                if (Overhang(body, cell, gap.Y / 2 + EdgeSlack, gap.X / 2 + EdgeSlack) is { } spill)
                    faults.Add($"{item.Path} spills out of its cell in {group.Path} {spill}");
            for (int i = 0; i < cells.Count; i++)
            for (int j = i + 1; j < cells.Count; j++)
            {
                var (one, other) = (cells[i], cells[j]);
                if (Overlap(one.Cell, other.Cell) is not null)
                    continue;
                if (Overlap(one.Body, other.Body) is { } shared && shared.X > EdgeSlack && shared.Y > EdgeSlack)
                    faults.Add($"{one.Item.Path} and {other.Item.Path}, side by side in {group.Path}, touch");
            }
        }
    }

    /// <summary>
    /// How far the area runs out of both sides of the bounds, each by more than the slack, or null. Only the sides: a
    /// card that breathes to draw the eye grows as much at its top and bottom.
    /// </summary>
    static string? Across(Area area, Area bounds) =>
        area.Min.X < bounds.Min.X - EdgeSlack && area.Max.X > bounds.Max.X + EdgeSlack
            ? $"by {bounds.Min.X - area.Min.X:0} and {area.Max.X - bounds.Max.X:0}"
            : null;

    /// <summary>Whether the element holds the rows of a list: its content, or the column that fills its content.</summary>
    static bool IsListContent(RectObject group) =>
        Glance
            .Upwards(group)
            .Take(4)
            .Any(above =>
                above.Get<ScrollView>() is { } list
                && (
                    list.Content == group
                    || list.Content == group.Parent && list.Content.Children.Count(child => child.IsActive) == 1
                )
            );

    /// <summary>How far two areas lie over one another along each way, or null where they do not.</summary>
    static Vector2? Overlap(Area one, Area other)
    {
        var shared = Vector2.Min(one.Max, other.Max) - Vector2.Max(one.Min, other.Min);
        return shared.X > 0 && shared.Y > 0 ? shared : null;
    }

    /// <summary>
    /// Where a cell's opaque cards and faces and its letters lie on the screen, inside their masks, leaving out what
    /// lets the rest show through, the pictures that hold nothing and the badges hung on it; null for nothing.
    /// </summary>
    Area? BodyOf(RectObject cell, HashSet<RectObject> onShow)
    {
        Area own = CanvasGeometry.ScreenArea(cell);
        var hangers = cell.Subtree()
            .OfType<RectObject>()
            .Skip(1)
            .Where(item => onShow.Contains(item) && IsBadge(item, own))
            .ToList();
        Area? body = null;
        foreach (RectObject item in cell.Subtree().OfType<RectObject>())
        {
            if (!onShow.Contains(item) || hangers.Any(item.IsWithin) || item.Get<Graphic>() is not { } graphic)
                continue;
            if (!IsOnShow(graphic) || ShownArea(item, scrolling: false) is not { } shown)
                continue;
            Area? painted = graphic switch
            {
                TextBlock text when text.Text.Trim().Length > 0 => coverage.InkOf(text),
                Picture { Enabled: true } picture when IsOpaque(picture) && (item == cell || IsSurface(item)) =>
                    CanvasGeometry.ScreenArea(item),
                _ => null,
            };
            if (painted is not { } area || Overlap(area, shown) is null)
                continue;
            area = Clip(area, shown);
            body = body is { } so ? Area.Between(Vector2.Min(so.Min, area.Min), Vector2.Max(so.Max, area.Max)) : area;
        }
        return body;
    }

    static bool IsOpaque(Graphic graphic) => graphic.Alpha * Glance.Opacity(graphic.Owner) >= SeeThrough;

    /// <summary>A small card on a cell, such as a count or a mark of something new, that may hang over its edge.</summary>
    static bool IsBadge(RectObject item, Area card)
    {
        if (item.Get<Picture>() is not { Sprite: not null } || item.Get<Control>() is not null)
            return false;
        Area area = CanvasGeometry.ScreenArea(item);
        return area.Width * area.Height < BadgeShare * card.Width * card.Height
            && Overlap(area, card) is not null
            && !Holds(card, area);
    }

    static bool Holds(Area outer, Area inner) => Overhang(inner, outer, EdgeSlack, EdgeSlack) is null;

    /// <summary>
    /// A dimmer, by what it is rather than by its name: a plain picture that lets what lies under it show through,
    /// draws no text, and spans all that it stands on, the whole screen or the card or window that it dims.
    /// </summary>
    static bool IsDimmer(Graphic graphic) =>
        graphic is Picture { FillAmount: >= 1, Enabled: true } picture
        && picture.Owner is RectObject sheet
        && picture.Alpha * Glance.Opacity(sheet) is > 0 and < SeeThrough
        && !sheet.Subtree().Any(item => item.Get<TextBlock>() is not null)
        && sheet.Parent is RectObject under
        && Holds(CanvasGeometry.ScreenArea(sheet), CanvasGeometry.ScreenArea(under));

    /// <summary>
    /// A window, panel or card: a picture with a sprite that is mostly opaque and holds texts or controls, unless it
    /// spans the screen as a backdrop does.
    /// </summary>
    static bool IsSurface(RectObject item)
    {
        if (item.Get<Picture>() is not { Sprite: not null, Enabled: true } picture || picture.Alpha < SeeThrough)
            return false;
        Area area = CanvasGeometry.ScreenArea(item);
        if (area.Width * area.Height > 0.9f * Display.Width * Display.Height)
            return false;
        return item.Subtree()
            .Skip(1)
            .Any(inside => inside.Get<TextBlock>() is { Text.Length: > 0 } || inside.Get<Control>() is not null);
    }

    static Area Clip(Area area, Area bounds)
    {
        var (from, to) = (Vector2.Max(area.Min, bounds.Min), Vector2.Min(area.Max, bounds.Max));
        return Area.Between(from, Vector2.Max(from, to));
    }

    /// <summary>A list with nothing in it says why, in a text inside its area.</summary>
    void CheckList(ScrollView list, List<RectObject> shown)
    {
        var view = list.Viewport ?? list.Owner as RectObject;
        if (view is null || !list.IsActiveAndEnabled || ShownArea(view, scrolling: false) is not { } area)
            return;
        if (view.Get<Graphic>() is { } own && coverage.IsBehindAWindow(own))
            return;
        bool hasItems = shown.Any(item =>
            item != list.Content
            && item.IsWithin(list.Content)
            && item.Get<Graphic>() is { } graphic and not TouchArea
            && ShownArea(item, scrolling: false) is { } where
            && where.Overlaps(area)
        );
        if (hasItems)
            return;
        bool saysWhy = shown.Any(item =>
            item.Get<TextBlock>() is { Text.Length: > 0 } text
            && IsOnShow(text)
            && ShownArea(item, scrolling: false) is { } where
            && area.Contains(where.Center)
        );
        if (!saysWhy)
            faults.Add($"The list {view.Path} is empty and does not say why");
    }

    bool IsOnShow(Graphic graphic) =>
        Glance.Opacity(graphic.Owner) * graphic.Alpha > 0.5f && !coverage.IsBehindAWindow(graphic);

    /// <summary>Every object on the canvases that is active, from back to front.</summary>
    public static List<RectObject> Shown()
    {
        var found = new List<RectObject>();
        void Collect(SceneObject item)
        {
            if (item is RectObject rect)
                found.Add(rect);
            foreach (SceneObject child in item.Children)
                if (child.IsActive && child.Get<Canvas>() is null or { Enabled: true, OverridesSorting: false })
                    Collect(child);
        }
        foreach (Canvas canvas in Canvas.InDrawingOrder())
            if (canvas.Root.Viewer is null or { IsActiveAndEnabled: true })
                Collect(canvas.Owner);
        return found;
    }

    /// <summary>
    /// The part of the screen inside the masks above the element; with <paramref name="scrolling"/>, a list's own window
    /// is left out, as a row that is scrolled half out of it is not cut. Null when nothing of it is on the screen.
    /// </summary>
    static Area? ShownArea(RectObject rect, bool scrolling)
    {
        var (least, greatest) = (Vector2.Zero, Display.Size);
        foreach (RectObject frame in Glance.Upwards(rect.Parent).OfType<RectObject>())
        {
            if (frame.Get<Mask>() is { Enabled: true })
            {
                Area area = CanvasGeometry.ScreenArea(frame);
                // Along the way that a list scrolls, its window does not cut what it shows.
                var across =
                    scrolling && ListOf(frame) is { } list
                        ? new Vector2(list.Horizontal ? 0 : 1, list.Vertical ? 0 : 1)
                        : Vector2.One;
                least = Vector2.Lerp(least, Vector2.Max(least, area.Min), across);
                greatest = Vector2.Lerp(greatest, Vector2.Min(greatest, area.Max), across);
            }
            if (frame.Get<Canvas>() is { OverridesSorting: true })
                break;
        }
        Area own = CanvasGeometry.ScreenArea(rect);
        var (from, to) = (Vector2.Max(least, own.Min), Vector2.Min(greatest, own.Max));
        bool isShrunkAway = rect.WorldScale.X * rect.WorldScale.Y == 0;
        return isShrunkAway || from.X >= to.X || from.Y >= to.Y || (scrolling && IsScrolledAway(rect))
            ? null
            : Area.Between(least, greatest);
    }

    static bool IsAListWindow(RectObject frame) => ListOf(frame) is not null;

    /// <summary>The list that scrolls in this window, if it is one.</summary>
    static ScrollView? ListOf(RectObject frame) =>
        frame.Get<ScrollView>() is { Viewport: null } own ? own
        : frame.Parent?.Get<ScrollView>() is { } outer && outer.Viewport == frame ? outer
        : null;

    /// <summary>What of an area the windows of the lists above the element show, which may be all of it; null for nothing.</summary>
    static Area? InListWindow(RectObject rect, Area area)
    {
        var (least, greatest) = (area.Min, area.Max);
        foreach (RectObject frame in Glance.Upwards(rect.Parent).OfType<RectObject>())
            if (frame.Get<Mask>() is { Enabled: true } && ListOf(frame) is { } list)
            {
                Area window = CanvasGeometry.ScreenArea(frame);
                var across = new Vector2(list.Horizontal ? 1 : 0, list.Vertical ? 1 : 0);
                least = Vector2.Lerp(least, Vector2.Max(least, window.Min), across);
                greatest = Vector2.Lerp(greatest, Vector2.Min(greatest, window.Max), across);
            }
        return least.X > greatest.X || least.Y > greatest.Y ? null : Area.Between(least, greatest);
    }

    /// <summary>
    /// The list, still at its start, whose window ends across the lines, most of which it shows: what a page shows first
    /// is whole, though what it shows as it scrolls on may be cut.
    /// </summary>
    static ScrollView? CuttingFirstView(RectObject rect, Area lines, float slack)
    {
        foreach (RectObject frame in Glance.Upwards(rect.Parent).OfType<RectObject>())
            if (frame.Get<Mask>() is { Enabled: true } && ListOf(frame) is { Vertical: true, Horizontal: false } list)
            {
                Area window = CanvasGeometry.ScreenArea(frame);
                Area content = CanvasGeometry.ScreenArea(list.Content);
                bool isAtStart = Math.Abs(content.Max.Y - window.Max.Y) < Metrics.Gap;
                // A row that the foot only begins to show tells that the list goes on; a text shown for the most
                // part was meant to be read there.
                float shown = (lines.Max.Y - window.Min.Y) / lines.Height;
                if (isAtStart && lines.Min.Y < window.Min.Y - slack && shown > MostlyShown)
                    return list;
            }
        return null;
    }

    /// <summary>Whether a list's window shows nothing of the element, as it scrolls by.</summary>
    static bool IsScrolledAway(RectObject rect)
    {
        Area own = CanvasGeometry.ScreenArea(rect);
        foreach (RectObject frame in Glance.Upwards(rect.Parent).OfType<RectObject>())
            if (frame.Get<Mask>() is { Enabled: true } && IsAListWindow(frame))
                if (!CanvasGeometry.ScreenArea(frame).Overlaps(own))
                    return true;
        return false;
    }

    /// <summary>Units of the screen to one of the element's own, upwards.</summary>
    static float ScaleOf(RectObject rect)
    {
        var foot = CanvasGeometry.LocalToScreen(rect, Vector2.Zero);
        return Vector2.Distance(foot, CanvasGeometry.LocalToScreen(rect, Vector2.UnitY));
    }

    /// <summary>Where the lines of a text lie on the screen, which may be outside its own rectangle.</summary>
    static Area InkArea(TextBlock text, TextLayout layout)
    {
        var (min, max) = (text.Rect.Bounds.Min, text.Rect.Bounds.Max);
        var corner = (max - min - layout.Size) * text.Alignment.InReadingDirection().FromTopLeft();
        var topLeft = new Vector2(min.X + corner.X, max.Y - corner.Y);
        Vector2[] corners =
        [
            topLeft,
            topLeft + new Vector2(layout.Size.X, 0),
            topLeft - new Vector2(0, layout.Size.Y),
            topLeft + new Vector2(layout.Size.X, -layout.Size.Y),
        ];
        var onScreen = corners.Select(point => CanvasGeometry.LocalToScreen(text.Rect, point)).ToArray();
        return Area.Between(onScreen.Aggregate(Vector2.Min), onScreen.Aggregate(Vector2.Max));
    }

    /// <summary>Which sides of the area run past the bounds by more than the slack, or null.</summary>
    static string? Overhang(Area area, Area bounds, float slackY, float slackX)
    {
        var sides = new List<string>();
        if (area.Min.X < bounds.Min.X - slackX)
            sides.Add($"at the left by {bounds.Min.X - area.Min.X:0}");
        if (area.Max.X > bounds.Max.X + slackX)
            sides.Add($"at the right by {area.Max.X - bounds.Max.X:0}");
        if (area.Min.Y < bounds.Min.Y - slackY)
            sides.Add($"at the bottom by {bounds.Min.Y - area.Min.Y:0}");
        if (area.Max.Y > bounds.Max.Y + slackY)
            sides.Add($"at the top by {area.Max.Y - bounds.Max.Y:0}");
        return sides.Count == 0 ? null : string.Join(" and ", sides);
    }

    /// <summary>How light a colour looks, from 0 for black to 1 for white.</summary>
    static float Lightness(Color color) => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
}
