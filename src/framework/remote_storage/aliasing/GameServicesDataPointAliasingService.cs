/*
 * Adapts the event-based login of the platform's game services to the callbacks that
 * AliasingService asks for. Login and Logout subscribe, start the operation, and unsubscribe on
 * the first answer before passing it on.
 */
using DataPointProvider.Aliasing;
using DataPointProvider.Config;
using Keystane;
using Keystane.Plugins.GameServices;
using Keystane.Utility;

namespace DataPointProvider;

/// <summary>Ties the cloud save to the player's account with the platform's game services.</summary>
public sealed class GameServicesDataPointAliasingService(AliasingServiceConfig config) : AliasingService(config)
{
    public override bool IsLoggedIn => GameServices.IsLoggedIn();

    /// <summary>
    /// The platform is part of the name, so aliases and history entries of different platforms stay
    /// apart.
    /// </summary>
    public override string ServiceIdentifier => $"game_services_{Platform.Current}";

    public override string? UniqueIdentifier =>
        IsLoggedIn ? CryptographyUtility.MD5(GameServices.GetPlayerUniqueId()) : null;

    static IGameServices GameServices => Core.Plugins.GameServices;

    public override void Login(Action<bool> callback)
    {
        IGameServices services = GameServices;
        // Subscribed before LogIn is called, so that an answer given within the call is not
        // missed.
        services.LoginSuccess += Succeeded;
        services.LoginFail += Failed;
        services.LogIn();

        void Succeeded() => Finish(true, CallLoginSucceededEvent);

        void Failed() => Finish(false, CallLoginFailedEvent);

        void Finish(bool isLoggedIn, Action announce)
        {
            // Both handlers go on the first answer; otherwise a later login would run this
            // callback again.
            services.LoginSuccess -= Succeeded;
            services.LoginFail -= Failed;
            announce();
            callback(isLoggedIn);
        }
    }

    public override void Logout(Action callback)
    {
        // Kept in a local so that the handler is removed from the same object it was added to.
        IGameServices services = GameServices;
        services.LoggedOut += Finish;
        services.LogOut();

        void Finish()
        {
            services.LoggedOut -= Finish;
            CallLoggedOutEvent();
            callback();
        }
    }
}
