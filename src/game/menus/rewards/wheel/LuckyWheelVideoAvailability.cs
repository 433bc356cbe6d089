using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using SolvaryStore;

namespace Quiverhall.Game.Rewards;

/// <summary>Shows whether the lucky wheel has a video spin to give, or how long until its cool-down ends.</summary>
public class LuckyWheelVideoAvailability : Behaviour
{
    public required Label resetTimeLabel;
    public required SceneObject timeLeftPanel;
    public required SceneObject videoPanel;
    public Picture[] videoButtonImage = [];

    /// <summary>While a video spin is available, while none is.</summary>
    public Sprite[] buttonSprites = [];

    bool lastVideoAvailable;

    static LuckyWheelController? Controller => Core.GetService<LuckyWheelController>();

    protected override void OnEnable() => UpdateValues();

    public void UpdateValues()
    {
        if (Controller is not { IsDataLoaded: true } controller)
            return;
        controller.CheckForReset();
        bool available = controller.AnyVideoLeft();
        Show(available, controller, videoButtonImage, buttonSprites, videoPanel, timeLeftPanel, resetTimeLabel);
        lastVideoAvailable = available;
    }

    protected override void OnUpdate()
    {
        if (Controller is not { IsDataLoaded: true } controller)
            return;
        controller.CheckForReset();
        if (!controller.AnyVideoLeft())
            ShowTimeLeft(controller, resetTimeLabel);
        else if (!lastVideoAvailable)
            UpdateValues();
    }

    /// <summary>
    /// Shows on these parts whether a video spin is available: the button's picture, the video panel or the time-left
    /// panel with the time left. The wheel's window shows it on its own parts the same way.
    /// </summary>
    internal static void Show(
        bool available,
        LuckyWheelController controller,
        Picture[] images,
        Sprite[] sprites,
        SceneObject videoPanel,
        SceneObject timeLeftPanel,
        Label timeLeft
    )
    {
        if (sprites.Length > 1)
            foreach (var image in images)
                image.Sprite = sprites[available ? 0 : 1];
        videoPanel.SetActive(available);
        timeLeftPanel.SetActive(!available);
        if (!available)
            ShowTimeLeft(controller, timeLeft);
    }

    internal static void ShowTimeLeft(LuckyWheelController controller, Label label) =>
        label.SetTextDirectly(MoreUtils.GetFormattedTimeLeft(controller.GetTimeLeftToReset(), false));
}
