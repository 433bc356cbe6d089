using GameStates;
using Keystane.UI;

namespace UI.Init;

/// <summary>The first launch's welcome, which sends the player on as soon as it has been shown.</summary>
public class InitWindow : StandardWindow
{
    bool proceeded;

    public void GuestPlay() => ProceedOnce();

    public void Login() => ProceedOnce();

    protected override void OnShown()
    {
        base.OnShown();
        ProceedOnce();
    }

    void ProceedOnce()
    {
        if (proceeded)
            return;
        proceeded = true;
        InitState.Proceed();
        Hide();
    }
}
