/*
 * Handles what happens to tiles after their creation: icons arriving or failing, the height of the
 * list and scrolling to a tile. AppIcon calls AppIconLoaded or AppIconFailed, and the counters
 * they raise are what ShowMoreGamesWindow polls to open or fail the window. Tiles appear in list
 * order, with appIconsReadyToActivate holding the ids of those that must wait for an earlier one.
 */
using FWSDK;

namespace PM.MoreGames;

public sealed partial class SolvaryMoreGamesWindowManager
{
    /// <summary>A tile shows its frame once its icon is in, unless an earlier tile is still switched off.</summary>
    public void AppIconLoaded(AppIcon loaded)
    {
        // Counted before the list is searched, so an icon can open the window even if its own tile
        // has to wait.
        loadedIcons++;
        if (appIconsCreated is null)
            return;
        for (int index = 0; index < appIconsCreated.Count; index++)
        {
            var tile = appIconsCreated[index];
            if (tile.AppId == loaded.AppId)
            {
                tile.appFrame?.SetActive(true);
                Log($"AppIconLoaded - SetActive: {tile.AppId} - {tile.Title}");
                if (appIconsReadyToActivate is { Count: > 0 })
                    TryActivateWaitingIcons(index);
                break;
            }
            // Tested after the id, so a tile's own inactive state does not block it; only an
            // inactive tile ahead of it ends the search.
            if (!tile.IsActiveAndEnabled)
            {
                Log($"AppIconLoaded - Not activated: {tile.AppId} - {tile.Title}");
                break;
            }
        }
        if (!loaded.IsActiveAndEnabled && appIconsReadyToActivate is not null)
        {
            appIconsReadyToActivate.Add(loaded.AppId);
            Log("Icons waiting to activate: " + appIconsReadyToActivate.Count);
        }
    }

    /// <summary>
    /// Passes over active tiles and stops at the first inactive one that is not waiting, so that no
    /// later tile overtakes it. With B, C and D inactive after the given index and only B and D
    /// waiting, B is switched on, C ends the walk and D stays in the set.
    /// </summary>
    void TryActivateWaitingIcons(int lastActivatedIconIndex)
    {
        if (appIconsCreated is null || appIconsReadyToActivate is null)
            return;
        for (int index = lastActivatedIconIndex + 1; index < appIconsCreated.Count; index++)
        {
            var tile = appIconsCreated[index];
            if (tile.IsActiveAndEnabled)
                continue;
            if (!appIconsReadyToActivate.Remove(tile.AppId))
                return;
            tile.appFrame?.SetActive(true);
            Log("Activating waiting icon: " + tile.AppId);
            if (appIconsReadyToActivate.Count == 0)
                return;
        }
    }

    public void AppIconFailed(AppIcon failed)
    {
        iconsFailedToLoad++;
        Log($"App icon FAILED to load: {failed.Title}. DESTROY object. Total failed: {iconsFailedToLoad}");
        appIconsCreated?.Remove(failed);
        failed.Owner.Destroy();
    }

    /// <summary>Three tiles to a row; the list takes the rows it needs, up to what the layout leaves it.</summary>
    void UpdateAppWindowHeight()
    {
        float canvasHeight = SMMoreGamecCanvas.Rect.Size.Y;
        float bannerHeight = banner.CalculateBannerTargetHeight();
        // Rounds up so that a last partial row counts: 7 tiles make 3 rows, or 810 at 270 each.
        int rows = (int)Math.Ceiling(appsToLoad / 3f);
        float ratio = (float)Display.Width / Display.Height;
        if (isLandscape && ratio >= 1.8f)
        {
            float height = Math.Min(canvasHeight - bannerHeight - titleAndMarginHeight, rows * 270);
            Log(
                $"UpdateAppWindowHeight - Canvas height: {canvasHeight}, bannerHeight: {bannerHeight}, "
                    + $"scrollViewHeight: {height}, titleAndMarginHeight: {titleAndMarginHeight}"
            );
            // The floor applies when a tall banner leaves little room, and also when there are no
            // tiles and the rows come to 0.
            if (height < minScrollViewHeight)
            {
                EngineLog.Warning("FAILSAFE! Setting preferred height to " + minScrollViewHeight);
                height = minScrollViewHeight;
            }
            ScrollViewLayout.Height = height;
        }
        else if (isFenwright)
        {
            ScrollViewLayout.Height = Math.Min(isLandscape ? 470 : 933, rows * 270);
        }
        else if (isLandscape)
        {
            ScrollViewLayout.Height = Math.Min(490, rows * 290);
        }
    }

    /// <summary>Scrolls the list so that the tile comes into view, in about half a second.</summary>
    public void UpdateContentPanel(AppIcon tile)
    {
        var local = MoreGamesListTransform.ToLocalPoint(tile.Owner.Position);
        float room = MoreGamesListTransform.Size.Y - (ScrollViewLayout.Height ?? 0);
        // The offset is capped at the part of the list that does not fit, so it cannot scroll past
        // its end. A list of 1080 in a view of 470 leaves 610; a tile at -900 asks for 707 and
        // gets 610.
        var target = new Vector3(0, Math.Min(-(local.Y + 193), room), local.Z);
        processMGList?.Stop();
        processMGList = StartRoutine(ProcessMGListFocus(target));
    }

    IEnumerator<Wait> ProcessMGListFocus(Vector3 target)
    {
        float t = 0;
        while (t < 1)
        {
            // Reaches 1 after half a second, and that last step lands exactly on the target. Each
            // step starts from the current position, so the movement slows down: steps of 0.1 s
            // leave 0.8, 0.48, then 0.192 of the distance.
            t = Math.Min(1, t + 2 * Clock.Delta);
            MoreGamesListTransform.AnchoredPosition = Vector2.Lerp(
                MoreGamesListTransform.AnchoredPosition,
                target.XY,
                t
            );
            yield return Wait.NextFrame;
        }
    }
}
