namespace Quiverhall.Game.Tutorial;

/// <summary>The tutorial's state within a match, shared through the match's container.</summary>
public sealed class GameTutorialData
{
    /// <summary>The index of the step being played in the lesson's list of steps.</summary>
    public int CurrentStepNumber;
}
