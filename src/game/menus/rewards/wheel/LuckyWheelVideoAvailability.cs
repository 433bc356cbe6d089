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
        if (buttonSprites.Length > 1)
            foreach (var image in videoButtonImage)
                image.Sprite = buttonSprites[available ? 0 : 1];
        videoPanel.SetActive(available);
        timeLeftPanel.SetActive(!available);
        if (!available)
            ShowTimeLeft(controller);
        lastVideoAvailable = available;
    }

    protected override void OnUpdate()
    {
        if (Controller is not { IsDataLoaded: true } controller)
            return;
        controller.CheckForReset();
        if (!controller.AnyVideoLeft())
            ShowTimeLeft(controller);
        else if (!lastVideoAvailable)
            UpdateValues();
    }

    void ShowTimeLeft(LuckyWheelController controller) =>
        resetTimeLabel.SetTextDirectly(MoreUtils.GetFormattedTimeLeft(controller.GetTimeLeftToReset(), false));
}
