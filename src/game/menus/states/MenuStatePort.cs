namespace GameStates;

/// <summary>Serves the app and the match with the menu's state.</summary>
sealed class MenuStatePort : IMenuState
{
    public void PlayMenuMusic() => MenuState.PlayMenuMusic();

    public void BlockLoadingHide() => MenuState.BlockLoadingHide = true;
}
