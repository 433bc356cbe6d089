using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Rewards;

namespace Quiverhall.Game.Shop;

// The lucky wheel's part of the badge: a video spin the player has not seen yet.
public partial class ShopNotyfication
{
    LuckyWheelController? cachedLuckyWheelController;

    void ListenToWheel(bool listen)
    {
        cachedLuckyWheelController ??= Core.GetModule<LuckyWheelController>();
        if (cachedLuckyWheelController is not { } wheel)
            return;
        wheel.FreeSpinChanged -= UpdateDisplayValue;
        if (listen)
            wheel.FreeSpinChanged += UpdateDisplayValue;
    }

    bool IsWheelWaiting() =>
        cachedLuckyWheelController is { IsDataLoaded: true } wheel
        && wheel.IsVideoAvailable()
        && !DefinedProperties.SeenLuckyWheel.Value;
}
