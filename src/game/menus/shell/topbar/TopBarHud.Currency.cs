using UI.Controls;

namespace UI.Menu;

// The one place where gains are made visible: icons fly to the bar and its counters count them in as they land.
public partial class TopBarHud
{
    public required CurrencyCounter SoftCurrencyCounter;
    public required CurrencyCounter HardCurrencyCounter;
    public required CurrencyAnimationController SoftCurrencyAnimationController;
    public required CurrencyAnimationController HardCurrencyAnimationController;
    public required CurrencyAnimationController ExperienceAnimationController;
    public required CurrencyAnimationController LeagueAnimationController;

    /// <summary>Counts the coin or gem counter to the store's balance at once; any other key does nothing.</summary>
    public void UpdateCounter(string? currencyKey, bool blockSound)
    {
        if (CounterOf(currencyKey) is not { } counter)
            return;
        counter.BlockSound = blockSound;
        counter.UpdateCounter(0, -1);
    }

    /// <summary>Flies coin or gem icons from a place to the bar, and counts the counter up as they arrive.</summary>
    public void PlayCurrencyParticlesAndUpdateCounter(
        Vector3 startPosition,
        string? currencyKey,
        int currencyAmount,
        float timeDelay
    )
    {
        var (counter, flight) = currencyKey switch
        {
            "coins" => (SoftCurrencyCounter, SoftCurrencyAnimationController),
            "gems" => (HardCurrencyCounter, HardCurrencyAnimationController),
            _ => (null, null),
        };
        if (counter is null || flight is null)
            return;
        float arrival = flight.Play(startPosition, currencyAmount, timeDelay);
        counter.UpdateCounter(arrival, -1);
    }

    protected override void OnShown()
    {
        base.OnShown();
        SoftCurrencyCounter.Register();
        HardCurrencyCounter.Register();
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        UnregisterCounters();
    }

    void UnregisterCounters()
    {
        SoftCurrencyCounter.Unregister();
        HardCurrencyCounter.Unregister();
    }

    CurrencyCounter? CounterOf(string? currencyKey) =>
        currencyKey switch
        {
            "coins" => SoftCurrencyCounter,
            "gems" => HardCurrencyCounter,
            _ => null,
        };
}
