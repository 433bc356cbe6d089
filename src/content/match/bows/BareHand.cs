namespace Quiverhall.Content.Match;

/// <summary>Shows the rig's own drawing hand only while no glove of a set is worn over it.</summary>
sealed class BareHand : Behaviour
{
    public required SceneObject bare;

    protected override void OnLateUpdate() => bare.SetActive(Owner.Children.Count <= 1);
}
