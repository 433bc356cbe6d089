namespace FWSDK;

/// <summary>The stage of a level that a progression event reports.</summary>
public enum GAProgressionStatus
{
    Start = 1,
    Complete = 2,
    Fail = 3,
}

/// <summary>Whether a resource event gains or spends.</summary>
public enum GAResourceFlowType
{
    Source = 1,
    Sink = 2,
}

/// <summary>The values of the first custom dimension, which are sent by name.</summary>
public enum GADimensionDef1
{
    MusicSettings_On,
    MusicSettings_Off,
    AB_level_test_100818,
    AB_level_test_100817,
}

/// <summary>The values of the second custom dimension.</summary>
public enum GADimensionDef2
{
    test2,
}

/// <summary>The values of the third custom dimension.</summary>
public enum GADimensionDef3
{
    test3,
}
