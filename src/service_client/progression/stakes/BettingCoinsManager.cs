/*
 * Moves coins between the player's store balance and the pot of the running match. BetMoney opens
 * the pot, and exactly one of WinBetMoney, LoseBetMoney or TakeBackPlayersBet should close it.
 * Each of these empties the pot, so a repeated settlement adds no coins. Balances are not cached
 * here: each read and write goes to Core.Store under the currency named in the configuration.
 */
namespace ORVEX;

/// <summary>Charges stakes and settles the pot. Whether the player can afford a stake is for the caller to check.</summary>
public static class BettingCoinsManager
{
    /// <summary>
    /// Covers a single bet, as BetMoney clears it on use. It starts as true, so the first bet is
    /// not charged unless CancelFreeBet runs before it.
    /// </summary>
    private static bool isBetFree = true;

    /// <summary>The pot of the running match: both stakes, less the tax.</summary>
    public static int stakedMoney { get; private set; }

    public static long coins
    {
        get => Core.Store.GetCurrencyCount(Currency);
        set => Core.Store.SetCurrencyCount(Currency, value);
    }

    public static long secondaryCoins
    {
        get => Core.Store.GetCurrencyCount(SecondaryCurrency);
        set => Core.Store.SetCurrencyCount(SecondaryCurrency, value);
    }

    public static string? coinsName => Core.Store.GetCurrency(Currency)?.CurrencyNameLocaleKey;

    public static string? secondaryCoinsName => Core.Store.GetCurrency(SecondaryCurrency)?.CurrencyNameLocaleKey;

    private static string Currency => BettingManager.bettingConfig.bettingCurrency ?? "";

    private static string SecondaryCurrency => BettingManager.bettingConfig.bettingSecondaryCurrency ?? "";

    public static void AddCoins(int amount) => coins += amount;

    public static void TakeCoins(int amount) => coins -= amount;

    public static void AddSecondaryCoins(int amount) => secondaryCoins += amount;

    public static void MakeFreeBet() => isBetFree = true;

    public static void CancelFreeBet() => isBetFree = false;

    public static bool IsBetFree() => isBetFree;

    /// <summary>Charges a stake, unless this bet is free, and forms the pot either way.</summary>
    public static void BetMoney(int amount, float tax)
    {
        if (isBetFree)
            CancelFreeBet();
        else
            TakeCoins(amount);
        // The tax is taken from one stake and the fraction cut off before doubling, so the pot is
        // always even and halves exactly. A stake of 25 at a tax of 0.1 gives 22.5, then 22, and a
        // pot of 44.
        stakedMoney = 2 * (int)(amount * (1 - tax));
    }

    public static void WinBetMoney()
    {
        // A pot of 44 with a boost of 1.5 pays 66, and a boost of 0 pays nothing.
        int prize = (int)(BettingBoosts.currencyBoost * stakedMoney);
        AddCoins(prize);
        BettingStatistics.Change(stats => stats.totalWinnings += prize);
        if (BettingManager.bettingConfig.isLevellingEnabled)
            Client.Instance.AddLeaguePointsRequest(prize, Betting.opponentData?.id);
        Betting.CoinsWon?.Invoke(prize);
        stakedMoney = 0;
    }

    public static void LoseBetMoney()
    {
        // Half the pot is the player's own stake after tax, and the boost is the share of it that
        // returns. A pot of 44 with a boost of 0.5 refunds 11.
        int refund = (int)(BettingBoosts.betSafetyBoost * stakedMoney * 0.5f);
        AddCoins(refund);
        Betting.CoinsReturnedByBetSafetyBoost?.Invoke(refund);
        stakedMoney = 0;
    }

    public static void TakeBackPlayersBet()
    {
        // Gives back the stake less its tax: from a pot of 44 the player gets 22.
        AddCoins(stakedMoney / 2);
        stakedMoney = 0;
    }
}
