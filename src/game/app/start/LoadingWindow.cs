using Keystane.UI;

namespace UI.Common;

/// <summary>The game's loading screen, with a "connecting" line that start-up shows while it waits for the services.</summary>
public class LoadingWindow : Keystane.UI.LoadingWindow
{
    public required Label ConnectingLabel;

    protected override void OnCreate()
    {
        base.OnCreate();
        ConnectingLabel.Owner.SetActive(false);
    }
}
