/*
 * Lays out a bar of wins and places reward markers on it. ForceLayoutUpdate does the whole layout:
 * it reuses the ticks and markers already under their parents, creates those that are lacking,
 * spaces the ticks and then puts each marker at the tick of its win count. A tap on a marker comes
 * back through RewardMarkerClicked, which moves the selection and passes the win count on. The
 * selected index, marker index and reward keys are win counts, not positions in a list.
 */
using Chests;
using Items;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Store;
using UI.Menu;

namespace Quiverhall.Game.Challenges;

/// <summary>A challenge's scale of wins, with a tick per win and a marker at each win count that pays a reward.</summary>
public class ChallengeRewardsProgressBar : Behaviour
{
    /// <summary>
    /// Position of the collected picture in rewardIcons.
    /// </summary>
    const int CollectedIcon = 6;

    public required Template<Picture> separatorPrefab;
    public required Template<ChallengeRewardMarker> rewardMarkerPrefab;
    public required RectObject separatorParent;
    public required RectObject rewardMarkerParent;
    public required Slider Slider;

    /// <summary>Coins, gems, Common, Rare, Epic, Legendary, collected.</summary>
    public Sprite[] rewardIcons = [];

    /// <summary>
    /// Length of the scale. ForceLayoutUpdate reads it, so it must be set before that call.
    /// </summary>
    public int numberOfWins = 12;

    /// <summary>Told the wins of a tapped reward; none where the bar only shows the rewards.</summary>
    public Action<int>? onSelectRewardWithLevel;

    Dictionary<int, GameShopOfferContent>? rewardsList;
    /// <summary>
    /// Indexed by win count, from 0 to the last win, both ends included.
    /// </summary>
    Picture[] orderedSeparators = [];
    readonly List<ChallengeRewardMarker> rewardMarkers = [];

    /// <param name="rewards">The rewards by wins; none for a challenge that gives none along the way.</param>
    public void ForceLayoutUpdate(
        Dictionary<int, GameShopOfferContent>? rewards,
        int selectedIndex,
        int topWins,
        int collectedRewards
    )
    {
        rewardsList = rewards;
        // At least 1, because the step and the slider value are divided by it.
        int wins = Math.Max(numberOfWins, 1);
        // Inactive ticks are included so that those hidden by a shorter scale are used again. A
        // picture on the parent itself is not a tick and is left out.
        var ticks = separatorParent
            .GetAllInChildren<Picture>(includeInactive: true)
            .Where(tick => tick.Owner != separatorParent)
            .ToList();
        rewardMarkers.Clear();
        rewardMarkers.AddRange(rewardMarkerParent.GetAllInChildren<ChallengeRewardMarker>(includeInactive: true));
        // A scale of 12 wins needs 13 positions, since 0 counts too.
        while (ticks.Count < wins + 1)
            ticks.Add(separatorPrefab.Instantiate(separatorParent));
        int rewardCount = rewards?.Count ?? 0;
        while (rewardMarkers.Count < rewardCount)
            rewardMarkers.Add(rewardMarkerPrefab.Instantiate(rewardMarkerParent));
        for (int i = wins + 1; i < ticks.Count; i++)
            ticks[i].Owner.SetActive(false);
        for (int i = rewardCount; i < rewardMarkers.Count; i++)
            rewardMarkers[i].Owner.SetActive(false);
        // The scale counts from where reading starts, as its slider fills: from the right in a language read from
        // right to left.
        float step = (Layouts.RightToLeft ? -1 : 1) * separatorParent.Size.X / wins;
        // The scale is centred on its parent. With a width of 600 and 12 wins the step is 50 and
        // the start is -300, so win 3 lies at -150; from right to left the step is -50, the start
        // 300 and win 3 lies at 150.
        float left = -step * wins / 2;
        orderedSeparators = [.. ticks.Take(wins + 1)];
        for (int i = 0; i <= wins; i++)
        {
            var tick = orderedSeparators[i].Owner;
            // The two end ticks stay hidden but are still positioned, because a marker at 0 or at
            // the last win takes its place from them.
            tick.SetActive(i > 0 && i < wins);
            tick.LocalPosition = new(left + step * i, 0, 0);
        }
        if (rewards is { Count: > 0 })
            PlaceMarkers(rewards, wins, selectedIndex, collectedRewards);
        // 9 wins on a scale of 12 give 0.75; the cast keeps this from being a whole-number
        // division.
        Slider.Value = (float)topWins / wins;
    }

    void PlaceMarkers(Dictionary<int, GameShopOfferContent> rewards, int wins, int selectedIndex, int collectedRewards)
    {
        int next = 0;
        // Goes up through the win counts, so the markers are used in that order from the start of
        // the list. A reward beyond the scale gets no marker.
        for (int k = 0; k <= wins && next < rewardMarkers.Count; k++)
        {
            if (!rewards.TryGetValue(k, out var reward))
                continue;
            var marker = rewardMarkers[next++];
            marker.Owner.SetActive(true);
            // With 5 collected, the rewards at 3 and 5 wins show the collected picture and one at
            // 6 shows its own.
            var icon = k <= collectedRewards ? Icon(CollectedIcon) : IconOf(reward.Name);
            marker.Owner.SetActive(icon is not null);
            if (icon is not null)
                marker.SetIcon(icon);
            // Must be set before SetSelected, which compares the selected win count with it.
            marker.Wins = k;
            // Markers are reused between layouts; without clearing, one tap would call the handler
            // once for each layout.
            marker.ClearEvents();
            marker.onBtnClick += RewardMarkerClicked;
            marker.SetSelected(selectedIndex);
            marker.Owner.LocalPosition = marker.Owner.LocalPosition with
            {
                X = orderedSeparators[k].Owner.LocalPosition.X,
            };
        }
    }

    /// <summary>
    /// Currency and rarity names are tried first, then chests, then components, which show the
    /// picture of their rarity. Null makes PlaceMarkers hide the marker.
    /// </summary>
    Sprite? IconOf(string name) =>
        name switch
        {
            "coins" => Icon(0),
            "gems" => Icon(1),
            "Common" => Icon(2),
            "Rare" => Icon(3),
            "Epic" => Icon(4),
            "Legendary" => Icon(5),
            _ when ChestsConfig.Instance.GetChest(name) is { } chest => SpritesProvider.Required.GetChestIconSprite(
                chest.IconName
            ),
            _ when ComponentsConfig.Instance.GetComponent(name) is { } part => Icon(
                part.Rarity switch
                {
                    "Rare" => 3,
                    "Epic" => 4,
                    "Legendary" => 5,
                    _ => 2,
                }
            ),
            _ => null,
        };

    Sprite? Icon(int index) => rewardIcons.ElementAtOrDefault(index);

    public void RewardMarkerClicked(int wins)
    {
        if (rewardsList is null || rewardMarkers.Count == 0)
            return;
        // The reused list can hold more markers than there are rewards; those in use come first.
        foreach (var marker in rewardMarkers.Take(rewardsList.Count))
            marker.SetSelected(wins);
        onSelectRewardWithLevel?.Invoke(wins);
    }

    public void DisableAllMarkers()
    {
        // Markers hold win counts from 0 up, so -1 matches none and each shows as unselected.
        foreach (var marker in rewardMarkers)
            marker.SetSelected(-1);
    }

    /// <summary>
    /// Takes a win count. Before the first layout, or outside the scale, it gives the zero vector.
    /// </summary>
    public Vector3 GetMarkerPosition(int markerIndex) =>
        markerIndex >= 0 && markerIndex < orderedSeparators.Length
            ? orderedSeparators[markerIndex].Owner.Position
            : Vector3.Zero;

    protected override void OnDestroy() => onSelectRewardWithLevel = null;
}
