using Quiverhall.Game.SkillShot;

namespace ExponeaEvents;

// The tutorial's steps, the player's levels and the skill shot's payouts.
public static partial class ExponeaWrapper
{
    /// <summary>Sends "tutorial_step" with the seconds since the previous step started; an empty name sends nothing.</summary>
    public static void LogTutorialStep(string? stepName, int stepNumber, string action)
    {
        if (string.IsNullOrEmpty(stepName))
            return;
        var now = Clock.Now;
        double sinceLast = stepNumber == 0 ? 0 : Math.Max(0, (now - lastStartTutorialStep.Value).TotalSeconds);
        if (action == "started")
            lastStartTutorialStep.Value = now;
        TrackLogged(
            "tutorial_step",
            new()
            {
                ["step_name"] = stepName,
                ["step_number"] = stepNumber,
                ["action"] = action,
                ["time_from_last_step_start"] = (float)sinceLast,
            }
        );
    }

    public static void LogLevelUp() => FWSDK.Exponea.TrackEvent("level_up");

    /// <summary>Sends "skillshot_end" with what was won and, for comparison, the tiers of the other track.</summary>
    public static void LogSkillShotEnd(bool isFree, string reward)
    {
        var attributes = new Dictionary<string, object> { ["free"] = isFree, ["reward"] = reward };
        if (playerShots is [var first, ..])
        {
            attributes["total_precision"] = first.distanceFromMiddle;
            attributes["distance"] = first.distance;
        }
        if (Keystane.Core.GetService<SkillShotManagerModule>() is { } module)
        {
            var other = module.GetCurrentRewardsData(isPremium: isFree);
            for (int i = 0; i < other.Count; i++)
                attributes[$"{i + 1}_reward"] = other[i].Reward.ToString();
        }
        TrackLogged("skillshot_end", attributes);
    }
}
