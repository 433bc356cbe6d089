using System.Globalization;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;

namespace Gameplay.UI;

/// <summary>The distance to the target, in rounds whose arrows drop.</summary>
public sealed class GravityInfo : Behaviour
{
    public required Label gravityValueLabel;
    public float currentDistance;

    /// <summary>What the label reads now.</summary>
    float shownDistance = float.NaN;
    string? shownUnit;

    /// <summary>Where the lessons put the indicator back after its own steps: its place in the match's heads-up display.</summary>
    public Vector2 restingPosition = new(116, -599);

    /// <summary>In the tutorial it stays hidden until the lesson that introduces it.</summary>
    public void SetActive(bool enabled)
    {
        if (GameStateData.IsWhileTutorial && BeforeGravityLesson())
        {
            Owner.SetActive(false);
            return;
        }
        Owner.SetActive(enabled);
    }

    public void UpdateGravityInfo(float targetDistance)
    {
        currentDistance = targetDistance;
        // Each target that comes up sets it; the text is written again only for another distance or language.
        string meters = Core.Locale.GetString("meters");
        if (targetDistance == shownDistance && ReferenceEquals(meters, shownUnit))
            return;
        (shownDistance, shownUnit) = (targetDistance, meters);
        gravityValueLabel.SetTextDirectly(targetDistance.ToString("0", CultureInfo.InvariantCulture) + " " + meters);
    }

    static bool BeforeGravityLesson()
    {
        int lesson = TutorialConfig.Instance.GetIngameStepIndex(
            "LongBowGravityInfo",
            DefinedProperties.TutorialCurrentBowmodeIndex.Value
        );
        int step = MatchShared.Get<GameTutorialData>()?.CurrentStepNumber ?? 0;
        return step < lesson;
    }
}
