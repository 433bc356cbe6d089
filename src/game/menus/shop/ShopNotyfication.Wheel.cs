namespace Quiverhall.Game.Shop;

// The lucky wheel's part of the badge: a video spin the player has not seen yet.
public partial class ShopNotyfication
{
    void ListenToWheel(bool listen) { }

    static bool IsWheelWaiting() => false;
}
