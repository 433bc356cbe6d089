/*
 * Builds one card per configured mode at initialisation and keeps them in a scroll list. While the
 * row is up, the menu's page scrolling is off; a plain hide turns it on again and plays the play
 * page's scale effect backwards. A card that opens its mode's window hides the row through
 * HideWithoutPlayPageShow, which leaves both undone.
 */
using Keystane;
using Keystane.UI;
using ORVEX.Lists;
using Quiverhall.Game.Tutorial;
using UI.Menu;
using UI.Menu.Play;

namespace Quiverhall.Game.Entry;

/// <summary>The row of mode cards that the home page's Play opens; each card opens its mode's own window.</summary>
public class GameModeSelectHud : HudWindow
{
    public required Template<GameModeInfoTab> cardTemplate;
    public required SceneObject modesParent;
    public required ScrollableList scrollList;

    readonly List<GameModeInfoTab> gameModes = [];
    bool isHideWithoutPlayPageShow;

    public IReadOnlyList<GameModeInfoTab> Cards => [.. scrollList.elements.OfType<GameModeInfoTab>()];

    /// <summary>Centres the card of a mode, without animation.</summary>
    public void FocusOnMode(string modeInfo)
    {
        // The index in the configuration serves as the index in the list, since Initialize fills
        // the cards in that order. An unknown name gives -1, and the list stays put.
        int index = GameModeSelectConfig.Instance.GameModeInfos.FindIndex(row =>
            string.Equals(row.NameLocaleKey, modeInfo, StringComparison.Ordinal)
        );
        if (index >= 0 && index < scrollList.entries.Count)
            scrollList.ScrollTo(index, true, false);
    }

    /// <summary>Hides the cards for a mode's window, leaving the home page away and the pager locked.</summary>
    public void HideWithoutPlayPageShow()
    {
        // Set before Hide, because OnWillHide reads it; that method also clears it, so the next
        // plain hide restores the pager.
        isHideWithoutPlayPageShow = true;
        Hide();
    }

    protected override void Initialize()
    {
        base.Initialize();
        var controller = Core.Require<GameModeSelectController>();
        int count = controller.GameModesAmount;
        for (int i = 0; i < count; i++)
            gameModes.Add(cardTemplate.Instantiate(modesParent));
        scrollList.SetValue(gameModes);
        for (int i = 0; i < scrollList.entries.Count && i < scrollList.elements.Count; i++)
        {
            // The rows go to the list's own elements. The instances in gameModes only seed the
            // list and are destroyed here, so read Cards afterwards.
            if (scrollList.elements[i] is GameModeInfoTab card)
                card.SetGameModeData(controller.GetGameModeInfo(i));
            gameModes[i].Owner.Destroy();
        }
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        Core.UI.RequireWindow<MenuHud>().PageScroll.Enabled = false;
        scrollList.RefreshElements();
        Core.UI.RequireWindow<ForceClickHud>().Hide();
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        if (isHideWithoutPlayPageShow)
        {
            isHideWithoutPlayPageShow = false;
            return;
        }
        Core.UI.RequireWindow<MenuHud>().PageScroll.Enabled = true;
        PlayPage.Required.contentScaleEffect.PlayReverse();
    }
}
