/*
 * Keeps one tab in step with the pager by following PageChanged, not its own clicks. A click only
 * asks the pager to move; the event that follows redraws the tab, so swipes and moves made by code
 * look the same. The tab whose page becomes current also closes the visible page overlays.
 */
using Keystane;
using UI.Controls;
using UI.ScrollList;

namespace UI.Menu;

/// <summary>A tab of the menu's bottom bar: it shows which page is current, and takes the pager to its page.</summary>
public class BottomBarButton : CustomButton
{
    const float RaiseHeight = 45;
    const float MoveSeconds = 0.2f;

    public required SceneObject selectedTransform;
    public required SceneObject nameLabel;
    public required ScrollSnapRect scroll;
    public int activeWithPage;
    public Vector3 selectedScale = new(1.2f);
    public Vector3 notSelectedScale = Vector3.One;
    public float basePosition;
    public required SceneObject selectedHighlightImage;

    /// <summary>The menu's windows that a change of page closes.</summary>
    public static Func<IEnumerable<Keystane.UI.IWindow>> PageOverlays { get; set; } = () => [];

    protected override void OnCreate()
    {
        base.OnCreate();
        // Read before the first OnPageChanged, which starts moving the tab; read later, it could
        // include part of the raise.
        basePosition = selectedTransform.LocalPosition.Y;
        scroll.PageChanged += OnPageChanged;
        // The event does not repeat past changes, so the state is taken from CurrentPage, which is
        // 0 until the pager first sets a page.
        OnPageChanged(scroll.CurrentPage);
    }

    protected override void OnClick()
    {
        base.OnClick();
        if (scroll.CurrentPage != activeWithPage)
            scroll.LerpToPage(activeWithPage);
    }

    protected override void OnDestroy()
    {
        scroll.PageChanged -= OnPageChanged;
        base.OnDestroy();
    }

    void OnPageChanged(int page)
    {
        bool selected = page == activeWithPage;
        nameLabel.SetActive(selected);
        selectedHighlightImage.SetActive(selected);
        // A tween left from a quick earlier change would pull against the new ones.
        Tween.KillAll(selectedTransform);
        if (selected)
            foreach (var overlay in PageOverlays())
                if (overlay.IsVisible)
                    overlay.Hide();
        selectedTransform.TweenScale(selected ? selectedScale : notSelectedScale, MoveSeconds).Eased(Ease.OutCubic);
        selectedTransform.TweenLocalY(basePosition + (selected ? RaiseHeight : 0), MoveSeconds).Eased(Ease.OutCubic);
    }
}
