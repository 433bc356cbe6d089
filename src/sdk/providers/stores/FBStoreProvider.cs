/*
 * Gives the game the usual store interface where purchase results are reported from outside by
 * SKU. PurchaseSuccessfull and PurchaseFail turn the SKU into a key through LocalInapps and raise
 * the matching event; success also sets the shared bought flag. Set-up and restore contact nothing
 * and answer with success at the end of the frame.
 */
namespace FWSDK;

/// <summary>A store without a store behind it: set-up and restore always succeed, and purchases are fed in by SKU.</summary>
public sealed class FBStoreProvider : Behaviour
{
    public event Action<string>? PurchaseSucesfullEvent;
    public event Action<string>? PurchaseFailEvent;
    public event Action? RestoreInappsSuccessfullEvent;
    public event Action? FalseBackFromBackgroundEvent;
    public event Action? InitInappsSuccessfullEvent;

    public void Initialize(SceneObject? parent, FacebookProvider? facebookProvider) => Owner.MoveUnder(parent);

    /// <summary>
    /// The answer is delayed to the end of the frame, so the caller's method returns before its
    /// listeners run.
    /// </summary>
    public void InitInapps(string[] keys) => StartRoutine(AtEndOfFrame(OnInitInappsSuccessfull));

    public void RestoreInapps() => StartRoutine(AtEndOfFrame(OnRestoreInappsSuccesssfull));

    /// <summary>Starts nothing: the result comes through <see cref="PurchaseSuccessfull"/> or <see cref="PurchaseFail"/>.</summary>
    public void BuyInapp(string key) { }

    public bool IsInappBought(string key) => BoughtFlags.IsBought(key);

    /// <summary>
    /// The event follows a fresh unlock; an unknown or already owned key raises nothing.
    /// </summary>
    public void UnlockInapp(string key)
    {
        if (LocalInapps.Unlock(key))
            OnPurchaseSucesfull(key);
    }

    public void DisableInappUnlocking(string key) => BoughtFlags.Set(key, BoughtState.NotBought);

    /// <summary>
    /// The assignment is also the return value, so both price and symbol are empty.
    /// </summary>
    public string GetInappPrice(string key, bool getFormattedPrice, out string priceSymbol) => priceSymbol = "";

    /// <summary>
    /// An unknown SKU sets no flag but still raises the event, with an empty key.
    /// </summary>
    public void PurchaseSuccessfull(string inapp) => OnPurchaseSucesfull(LocalInapps.MarkBought(inapp));

    public void PurchaseFail(string inapp)
    {
        FWLogger.Info($"PURCHASE FAIL {inapp}");
        // The result is not checked because key is set either way; for an unknown SKU the failure
        // event carries an empty key.
        LocalInapps.TryGetInappKey(inapp, out string key);
        OnPurchaseFail(key);
        FWLogger.Info($"PURCHASE FAIL {inapp} {key}");
    }

    public void OnInitInappsSuccessfull() => InitInappsSuccessfullEvent?.Invoke();

    public void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();

    public void OnRestoreInappsSuccesssfull() => RestoreInappsSuccessfullEvent?.Invoke();

    public void OnPurchaseSucesfull(string key) => PurchaseSucesfullEvent?.Invoke(key);

    public void OnPurchaseFail(string key) => PurchaseFailEvent?.Invoke(key);

    static IEnumerator<Wait> AtEndOfFrame(Action answer)
    {
        yield return Wait.EndOfFrame;
        answer();
    }
}
