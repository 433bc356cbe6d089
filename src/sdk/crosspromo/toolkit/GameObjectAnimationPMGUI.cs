namespace FWSDK;

/// <summary>The overlay toolkit's animation of one object, which icon events name as the object they concern.</summary>
public partial class GameObjectAnimationPMGUI : Behaviour;
