using System.Globalization;
using Gameplay;
using Gameplay.UI;
using Keystane;
using Keystane.Localization;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Game.Match.Targets;

/// <summary>
/// The comeback multiplier of the current full turn, as "SCORE 2x" on a target, so that a hit worth double is seen to
/// be; a turn that scores as it is shows nothing.
/// </summary>
public sealed class ScoreMultiplierIndicator : Behaviour
{
    public const float DEFAULT_LABEL_SCALE = 0.065f;
    public const int DEFAULT_LABEL_CHARS_COUNT = 8;

    public required TextRenderer multiplierLabel;
    public required TextRenderer multiplierLabelShadow;
    GameModesList? cachedGameModesList;
    public int displayedMultiplier = -1;

    /// <summary>
    /// The widest, in metres, that the words may stand in the widest view. A sign that keeps its size on the screen
    /// grows in the scene with the target's depth, and far down the range its words would reach the other lane's sign
    /// and the boards at the easels' feet: there it shows the multiplier alone. No limit by default.
    /// </summary>
    public float fullFormRoom = float.PositiveInfinity;

    /// <summary>
    /// Where the sign that holds the letters stands on the target, and how the letters hang from it, with the words;
    /// none leaves the sign where it was made.
    /// </summary>
    public (Vector3 Place, Alignment Anchor)? fullFormPlace;

    /// <summary>Where the sign stands, and how its letters hang, with the multiplier alone.</summary>
    public (Vector3 Place, Alignment Anchor)? shortFormPlace;

    /// <summary>
    /// Whether the sign gives way while a bow's sight is on show: the sight, its arms and its drop marks stand over and
    /// above the face then, wherever the archer holds it. Off by default.
    /// </summary>
    public bool hidesWhileAiming;

    /// <summary>
    /// Half the width of the face under the sign, in the same space as its places. Before the draw a sign wider than the
    /// face begins at the face's left edge and reaches out to the right, away from the bow, which comes in from the
    /// lower left. None by default.
    /// </summary>
    public float faceHalfWidth = float.PositiveInfinity;

    /// <summary>The widths of the words and of the multiplier alone at the sign's own scale, measured when they change.</summary>
    float fullFormWidth;
    float shortFormWidth;
    bool showsShortForm;
    string fullForm = "";
    string shortForm = "";

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        // A target shown outside a match, as a gallery shows one, has no rounds and shows no multiplier.
        cachedGameModesList ??= GameDIContainer.Instance?.GetReference<GameModesList>();
        if (cachedGameModesList?.Current is not { BowMode: { } bowMode } round)
            return;
        int multiplier = (int)bowMode.GetCombackMultiplier(round.currentFullTurn);
        if (multiplier != displayedMultiplier)
            Write(multiplier);
        bool shortNow = fullFormWidth * WidestSignScale() > fullFormRoom || !FitsInView(fullFormWidth, fullFormPlace);
        if (shortNow != showsShortForm)
            Show(shortNow);
        Place();
    }

    /// <summary>
    /// Whether words of this width, placed and hung as they would be, lie wholly inside the main view from side to
    /// side: a target near the edge of the view, as the other lane's often is, would show its sign cut by the edge.
    /// </summary>
    bool FitsInView(float width, (Vector3 Place, Alignment Anchor)? placed)
    {
        if (
            Camera.Main is not { } camera
            || multiplierLabel.Owner.Parent is not { Parent: { } holder } sign
            || placed is not { Place: var place, Anchor: var anchor }
        )
            return true;
        Vector3 at = SignPlace(place, width, sign);
        Matrix4x4 signToHolder =
            Matrix4x4.CreateScale(sign.LocalScale)
            * Matrix4x4.CreateFromQuaternion(sign.LocalRotation)
            * Matrix4x4.CreateTranslation(at);
        float hung = anchor.ToAnchor().X;
        foreach (float side in (ReadOnlySpan<float>)[-hung, 1 - hung])
        {
            Vector3 inSign = multiplierLabel.Owner.LocalPosition + new Vector3(side * width, 0, 0);
            Vector3 seen = camera.WorldToViewport(holder.ToWorldPoint(Vector3.Transform(inSign, signToHolder)));
            if (seen.Z <= 0 || seen.X < 0 || seen.X > 1)
                return false;
        }
        return true;
    }

    /// <summary>Keeps a wide sign from reaching left of its face, and hides it while aiming where it gives way.</summary>
    void Place()
    {
        if (
            multiplierLabel.Owner.Parent is not { } sign
            || (showsShortForm ? shortFormPlace : fullFormPlace) is not { Place: var place }
        )
            return;
        bool shown =
            displayedMultiplier > 1
            && !(hidesWhileAiming && CrossHair.ShownCount > 0)
            && (!showsShortForm || FitsInView(shortFormWidth, shortFormPlace));
        if (multiplierLabel.Enabled != shown)
            foreach (TextRenderer label in (ReadOnlySpan<TextRenderer>)[multiplierLabel, multiplierLabelShadow])
                label.Enabled = shown;
        Vector3 at = SignPlace(place, showsShortForm ? shortFormWidth : fullFormWidth, sign);
        if (sign.LocalPosition != at)
            sign.LocalPosition = at;
    }

    /// <summary>Where the sign stands for words of this width: no further left than its face's left edge.</summary>
    Vector3 SignPlace(Vector3 place, float width, SceneObject sign) =>
        place + new Vector3(Math.Max(0, width * sign.LocalScale.X / 2 - faceHalfWidth), 0, 0);

    void Write(int multiplier)
    {
        // The word is the framework's; a board shown without it reads the key.
        var locale = Core.GetService<ILocaleService>();
        string word = locale?.GetString("score") ?? "score";
        string times = $"{multiplier.ToString(CultureInfo.InvariantCulture)}x";
        string text = $"{word.ToUpper(CultureInfo.CurrentCulture)} {times}";
        var scale = new Vector3(DistanceIndicator.ScaleFor(text, DEFAULT_LABEL_SCALE, DEFAULT_LABEL_CHARS_COUNT));
        // The scene's letters are placed from left to right as they come: a right-to-left word is joined and turned first.
        fullForm = locale?.ApplyBiDi(text) ?? text;
        shortForm = times;
        foreach (TextRenderer label in (ReadOnlySpan<TextRenderer>)[multiplierLabel, multiplierLabelShadow])
        {
            label.Owner.LocalScale = scale;
            label.Enabled = multiplier > 1;
        }
        multiplierLabel.Text = shortForm;
        shortFormWidth = multiplierLabel.Size.X * scale.X;
        multiplierLabel.Text = fullForm;
        fullFormWidth = multiplierLabel.Size.X * scale.X;
        displayedMultiplier = multiplier;
        Show(showsShortForm);
    }

    void Show(bool alone)
    {
        var place = alone ? shortFormPlace : fullFormPlace;
        foreach (TextRenderer label in (ReadOnlySpan<TextRenderer>)[multiplierLabel, multiplierLabelShadow])
        {
            label.Text = alone ? shortForm : fullForm;
            if (place is { Anchor: var anchor })
                label.Anchor = anchor;
        }
        if (place is { Place: var at } && multiplierLabel.Owner.Parent is { } sign)
            sign.LocalPosition = at;
        showsShortForm = alone;
    }

    /// <summary>How much the sign that holds the letters is scaled up in the widest view; 1 for letters on no such sign.</summary>
    float WidestSignScale() => multiplierLabel.Owner.Parent?.Get<RangeSign>()?.WidestScale ?? 1f;
}
