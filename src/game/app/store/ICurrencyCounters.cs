using Quiverhall.Game.App;

namespace SolvaryStore;

/// <summary>What the store's rewards ask of the menu's top bar, which the menus serve.</summary>
[Port]
public interface ICurrencyCounters
{
    /// <summary>Whether the top bar is there to count.</summary>
    bool IsShown { get; }

    /// <summary>The shop page's subscription panel, where particles of a subscription's reward start; none off the menu.</summary>
    Vector3? SubscriptionPanelPosition { get; }

    void UpdateCounter(string currency, bool blockSound);

    /// <summary>Counts the player's experience up on the bar.</summary>
    void AddExperience();

    /// <summary>Flies the currency from a point to its counter, and counts it up there.</summary>
    void PlayParticlesAndUpdateCounter(Vector3 from, string currency, int amount);
}
