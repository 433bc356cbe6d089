namespace ORVEX;

/// <summary>Multipliers that the game can switch on. The setting methods keep them in range; the properties do not.</summary>
public static class BettingBoosts
{
    public static float experienceBoost { get; set; }
    public static float currencyBoost { get; set; }

    /// <summary>The share of the player's stake that comes back after a loss.</summary>
    public static float betSafetyBoost { get; set; }
    public static float opponentBetSafetyBoost { get; set; }

    public static void ResetBoosts()
    {
        experienceBoost = currencyBoost = 1;
        betSafetyBoost = opponentBetSafetyBoost = 0;
    }

    public static void SetExperienceBoost(float boost) => experienceBoost = Math.Max(boost, 0);

    public static void SetCurrencyBoost(float boost) => currencyBoost = Math.Max(boost, 0);

    public static void SetBetSafetyBoost(float share) => betSafetyBoost = Math.Clamp(share, 0, 1);

    public static void SetOpponentBetSafetyBoost(float share) => opponentBetSafetyBoost = Math.Clamp(share, 0, 1);
}
