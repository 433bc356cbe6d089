using PM;
using Quiverhall.Phone;

namespace FWSDK;

/// <summary>
/// Starts the in-game radio of the streaming service, with the cross-promotion's songs mixed in, once a run, with
/// consent, outside store review and only in the countries that the configuration lists.
/// </summary>
public sealed class VPlayerProvider : Behaviour, IProvider, IConsent
{
    static bool alreadyInitialized;
    bool _consent;
    bool _isProviderEnable;

#pragma warning disable CS0067 // Part of the contract; the radio never covers the game.
    public event Action? FalseBackFromBackgroundEvent;
#pragma warning restore CS0067

    public string? PluginVersion { get; set; }

    public bool IsProviderEnable
    {
        get => _isProviderEnable;
        set => _isProviderEnable = value;
    }

    /// <param name="ids">The streaming service's application id first.</param>
    public void Initialize(SceneObject? parent, string[] ids)
    {
        if (!_consent || PluginManager.IsInReview() || alreadyInitialized)
            return;
        if (parent is not null)
            Owner.SetParent(parent);
        if (AvailableLocalization(PluginManager.GetParameter("Vezedud_AvailableLocalizations")))
        {
            SceneObject.Spawn("VPlayer", Owner);
            var promotion = Owner.Add(new VPlayerCrosspromo());
            Radio.Initialize();
            VPlayer.Instance.Initialize(promotion);
        }
        alreadyInitialized = true;
        _isProviderEnable = true;
    }

    public void SetConsent(bool hasConsent) => _consent = hasConsent;

    public void ChangeConsent(bool changeConsent) { }

    public static bool AvailableLocalization(string list) =>
        list.Split(';').Contains(PluginManager.GetDeviceLocalization()) && list != "";
}
