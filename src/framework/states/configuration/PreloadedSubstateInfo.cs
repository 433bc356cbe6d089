namespace Keystane.States.Internal;

/// <summary>Names a substate that a state preloads.</summary>
public class PreloadedSubstateInfo
{
    public string key = "";
}
