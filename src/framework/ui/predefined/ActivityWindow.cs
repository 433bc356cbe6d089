namespace Keystane.UI;

/// <summary>Blocks the whole screen, and the back key, while the game is busy.</summary>
public class ActivityWindow : ModalWindow, IBackRequestHandler
{
    public const int RenderingLayer = (1 << 30) - 1;

    public override int RenderLayer => RenderingLayer;

    public override void Show(ShowCallArgs args)
    {
        args.SkipQueue = true;
        base.Show(args);
    }

    public void ProcessBackRequest() => Log.Info("ActivityWindow blocking back requests during activity");
}
