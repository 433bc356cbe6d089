/*
 * Switches a badge on when the challenges controller reports something new. It can be created
 * before the challenge data arrives; then it waits for one DataLoaded event and updates itself
 * once. Later changes do not reach it by themselves, so whoever marks challenges as seen has to
 * call UpdateFrame, as the challenges page does.
 */
using Keystane;

namespace Quiverhall.Game.Challenges;

/// <summary>The badge that marks special challenges the challenges page has not shown yet.</summary>
public class ChallengeNotification : Behaviour
{
    public required SceneObject frame;

    /// <summary>The badge's backing, for a skin that brings one; the shipped badges have none.</summary>
    public SceneObject? Background;

    ChallengesController? challengesController;

    protected override void OnCreate()
    {
        challengesController = Core.GetModule<ChallengesController>();
        if (challengesController is { IsDataLoaded: true })
            ChallengesControllerOnDataLoaded();
        else if (challengesController is not null)
            challengesController.DataLoaded += ChallengesControllerOnDataLoaded;
        else
            UpdateFrame();
    }

    /// <summary>
    /// Removing a handler that was not added, or is already removed, does nothing, so this holds
    /// for each path OnCreate can take.
    /// </summary>
    protected override void OnDestroy()
    {
        if (challengesController is not null)
            challengesController.DataLoaded -= ChallengesControllerOnDataLoaded;
    }

    public void ChallengesControllerOnDataLoaded()
    {
        if (challengesController is not null)
            challengesController.DataLoaded -= ChallengesControllerOnDataLoaded;
        UpdateFrame();
    }

    public void UpdateFrame()
    {
        bool fresh =
            challengesController is { IsDataLoaded: true } controller
            && controller.IsNewChallengeAvailable(false).Count > 0;
        // A missing controller or unloaded data counts as nothing new, so the badge is then
        // hidden.
        frame.SetActive(fresh);
        Background?.SetActive(fresh);
    }
}
