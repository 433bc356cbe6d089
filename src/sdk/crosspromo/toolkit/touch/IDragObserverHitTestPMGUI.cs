namespace FWSDK;

/// <summary>Finds the collider observer under a point of the screen.</summary>
public interface IDragObserverHitTestPMGUI
{
    /// <param name="pos">In screen units from the bottom left, z 0.</param>
    ObserverColliderPMGUI? HitTest(Vector3 pos);
}
