namespace FWSDK;

/// <summary>The axis along which a list slides.</summary>
public enum AlignmentPMGUI
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>The order of a list's elements along its axis.</summary>
public enum DirectionPMGUI
{
    Increasing = 1,
    Decreasing = -1,
}
