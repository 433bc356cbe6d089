namespace UI.Menu;

/// <summary>The question mark over a random bow's preview, rocking to and fro.</summary>
public class RandomBowQuestionMark : Behaviour
{
    Vector3 rotationToSet;
    float y;

    public float Yaw => y;

    protected override void OnUpdate()
    {
        y = MathF.Sin(2 * (float)Clock.RealTime) * 90 + 180;
        rotationToSet.Y = y;
        Owner.LocalRotation = Quaternion.Euler(rotationToSet);
    }
}
