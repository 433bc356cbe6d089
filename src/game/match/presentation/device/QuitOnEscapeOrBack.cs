namespace Quiverhall.Game.Presentation;

/// <summary>Quits the application when the back key goes down.</summary>
public sealed class QuitOnEscapeOrBack : Behaviour
{
    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed)
            Lifecycle.RequestQuit();
    }
}
