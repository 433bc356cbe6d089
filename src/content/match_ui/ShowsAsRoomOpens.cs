using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// Shows a caption only as far as the pill beside it has narrowed to make room for it, as the wind guard's name comes
/// in while the wind's pill shrinks to the reduction, so that neither ever stands over the other.
/// </summary>
sealed class ShowsAsRoomOpens : Behaviour
{
    public required RectObject pill;
    public required CanvasGroup caption;

    /// <summary>The pill's width with no room for the caption, and with all of it.</summary>
    public float wide;
    public float narrow;

    protected override void OnLateUpdate() =>
        caption.Alpha = Math.Clamp((wide - pill.SizeDelta.X) / (wide - narrow), 0, 1);
}
