namespace FWSDK;

/// <summary>The overlay's render layers by name: the camera draws the first and not the second.</summary>
public static class LayersPMGUI
{
    public const int GUI = 31;
    public const int GUIInvisible = 30;

    /// <summary>The number of a named layer, or -1 for a name that the overlay does not know.</summary>
    public static int NameToLayer(string name) =>
        name switch
        {
            "GUI" => GUI,
            "GUIInvisible" => GUIInvisible,
            _ => -1,
        };
}
