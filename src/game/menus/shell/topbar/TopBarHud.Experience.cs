namespace UI.Menu;

// The level and the experience bar, which show what the player has already been shown and catch up by animation.
public partial class TopBarHud
{
    void InitializeLeveling() { }

    void DeinitializeLeveling() { }
}
