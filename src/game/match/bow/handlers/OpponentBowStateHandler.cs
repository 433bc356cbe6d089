namespace Gameplay;

/// <summary>A remote player's bow, replayed from that device's messages.</summary>
public class OpponentBowStateHandler : DefaultBowStateHandler
{
    public override void OnPullStateUpdate()
    {
        PullArrowAnimation();
        UpdateAimPosition();
        FinishPullStateIfNeeded();
    }

    /// <summary>At the full draw the wrist and the arrow rest straighten; the state waits for the other device's word.</summary>
    void FinishPullStateIfNeeded()
    {
        if (pullBowTime < bow.PullAnimationTime)
            return;
        bowReferences.pullWristRotatePivot.LocalRotation = Quaternion.Identity;
        bowReferences.arrowRestPoint.LocalRotation = Quaternion.Identity;
    }
}
