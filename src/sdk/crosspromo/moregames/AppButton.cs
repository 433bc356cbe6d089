using FWSDK;
using Quiverhall.Engine.Ui;

namespace PM.MoreGames;

/// <summary>What a tap on a more-games tile or banner does: opens the game when it is installed, else its store page.</summary>
public abstract class AppButton : ButtonControl
{
    public virtual string appId => "";

    public bool isInstalled => PluginManager.AppIsInstalled(appId);

    public override void Press() => OnSubmit();

    /// <summary>The event is logged before the application id is looked at.</summary>
    public virtual void OnSubmit()
    {
        string id = appId;
        PluginManager.LogEvent("MoreGames DisplayStore", new Dictionary<string, string> { ["appId"] = id });
        if (PluginManager.AppIsInstalled(id))
        {
            if (id == "")
                EngineLog.Info("[Solvary More Games] Was about to open an app, but the app id is null!");
            else
                AndroidUtilitiesManager.OpenApp(id);
        }
        else if (id == "")
            EngineLog.Info("[Solvary More Games] Was about to show app in the store, but the app id is null!");
        else
            PluginManager.DisplayAppInStore(id, "more_games", PluginManager.GetLocalParameter("appId"));
    }

    public virtual void OnDeselect() => Owner.LocalScale = Vector3.One;
}
