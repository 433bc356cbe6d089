using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>Counters that count gains in, and the icons that fly to them.</summary>
public static class FlightContent
{
    /// <summary>A coin or gem counter in a capsule; a tap opens the shop at that currency.</summary>
    public static RectObject Counter(Money money, int focusInShop) =>
        Kit.Widget<CurrencyCounter>(counter =>
        {
            counter.CurrencyKey = money == Money.Coins ? "coins" : "gems";
            counter.focusInShop = focusInShop;
            return Kit.Chip(
                    BounceHolder(Kit.Picture(Kit.IconOf(money), 64).Named("Icon"), out counter.animationTransform),
                    Kit.Value("0", TypeScale.Body).Into(out counter.currencyLabel),
                    Kit.Picture("ui/plus", 44)
                )
                .Tappable(counter.OpenCurrencyShopWindow);
        });

    /// <summary>
    /// A place in a row for a counter's icon, which bounces inside it: the row moves the holder as the number widens,
    /// and the icon's own place, to which each bounce returns, never changes.
    /// </summary>
    public static RectObject BounceHolder(RectObject icon, out SceneObject bouncing)
    {
        bouncing = icon;
        return Kit.Box(icon.On(Alignment.Center)).Named(icon.Name + " place").Sized(icon.Size.X, icon.Size.Y);
    }

    /// <summary>A pool of icons that burst out where a gain happens and fly to the target.</summary>
    public static RectObject Flight(string icon, SceneObject? target, float size = 72) =>
        Kit.Widget<CurrencyAnimationController>(flight =>
        {
            flight.defaultTarget = target;
            Quick(flight);
            flight.prefab = Kit.Template<CurrencyObject>(coin =>
                Kit.Picture(icon, size).Set<Picture>(picture => coin.particleRenderer = picture)
            );
            return Kit.Box().Named(icon + " flight").Fill().Untouchable();
        });

    // Back from a match the gains fly in one after another before the new chest drops; short flights keep the home page
    // from showing the old coins and slots for long.
    static void Quick(CurrencyAnimationController flight) =>
        (flight.allSpreadTime, flight.spreadTime, flight.flightTime) = (0.3f, 0.15f, 0.45f);

    /// <summary>Crowns that spin as they fly to the crown chest.</summary>
    public static RectObject Crowns(SceneObject? target) =>
        Kit.Widget<CurrencyAnimationController>(flight =>
        {
            flight.defaultTarget = target;
            Quick(flight);
            flight.amountRanges = [new(0, 100)];
            flight.particlestRanges = [new(1, 8)];
            flight.spreadRanges = [0.6f];
            var crowns = Kit.Template<VictoryObject>(crown =>
                Kit.Box(Kit.Picture("currency/crown", 84).Fill().Into(out crown.child)).Sized(84)
            );
            flight.prefab = new Template<CurrencyObject>(() => crowns.Build());
            return Kit.Box().Named("Crown flight").Fill().Untouchable();
        });
}
