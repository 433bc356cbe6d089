using Quiverhall.Game.App;

namespace Quiverhall.Game.Challenges;

/// <summary>What a challenge's entry fee asks of the menu's shop windows, which the menus serve.</summary>
[Port]
public interface IShopWindows
{
    void ShowOutOfHardCurrency(long missing);

    void ShowOutOfSoftCurrency(long missing);
}
