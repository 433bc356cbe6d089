/*
 * Lists a row for each achievement group and refreshes the rows before the window shows.
 * UpdateEntries makes them on its first call only, then gives each its group's lowest unclaimed
 * level, or the highest once the whole group is claimed, and sorts the rows so that rewards to
 * collect come first.
 */
using Keystane;
using Keystane.UI;
using UI.Controls;
using UI.ScrollList;

namespace Quiverhall.Game.Progression;

/// <summary>The list of achievement groups, where their rewards are collected.</summary>
public class AchievementWindow : StandardWindow
{
    public required SceneObject container;
    public required Template<AchievementEntry> entryTemplate;
    public required ScrollRectWithTreshold scroll;
    public required SceneObject googleAchievments;

    readonly List<AchievementEntry> entries = [];
    bool initialized;

    public IReadOnlyList<AchievementEntry> Entries => entries;

    protected override void Initialize()
    {
        base.Initialize();
        googleAchievments.SetActive(false);
    }

    protected override void OnWillShow()
    {
        UpdateEntries();
        scroll.NormalizedPosition = scroll.NormalizedPosition.WithY(1);
        base.OnWillShow();
    }

    public void UpdateEntries()
    {
        var controller = Core.Require<AchievementsController>();
        var achievements = controller.Config.Achievements;
        if (!initialized)
        {
            initialized = true;
            foreach (int _ in achievements.Select(achievement => achievement.Group).Distinct())
            {
                var entry = entryTemplate.Instantiate(container);
                scroll.RegisterBeginScrollHandler(entry);
                entries.Add(entry);
            }
        }
        // A row's index is the group number it looks up, so groups must count up from 0 to be
        // shown. Rows belong to no fixed group: the sort below reorders them, and the next call
        // hands out the groups anew.
        for (int i = 0; i < entries.Count; i++)
        {
            var group = achievements.Where(achievement => achievement.Group == i).OrderBy(a => a.Level).ToList();
            if (group.Count == 0)
                continue;
            entries[i].SetData(group.FirstOrDefault(achievement => !controller.IsClaimed(achievement)) ?? group[^1]);
        }
        // After the rewards to collect, unclaimed rows come before claimed ones, as false sorts
        // before true, and higher levels before lower.
        var sorted = entries
            .OrderByDescending(entry => entry.CanCollect)
            .ThenBy(entry => entry.IsClaimed)
            // An entry whose group has no achievements holds none.
            .ThenByDescending(entry => entry.Data?.Level ?? 0)
            .ToList();
        for (int i = 0; i < sorted.Count; i++)
            sorted[i].Owner.SiblingIndex = i;
        entries.Clear();
        entries.AddRange(sorted);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var velocity = scroll.Velocity;
        // Cuts off the slow end of a glide: at 99 the list stops, at 100 it rolls on.
        if (velocity.Y is > -100 and < 100 and not 0)
            scroll.Velocity = velocity.WithY(0);
    }

    public void ShowAchievments() => Core.Plugins.GameServices.ShowAchievements();
}
