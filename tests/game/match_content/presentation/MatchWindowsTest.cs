using Keystane;
using Keystane.Audio;
using Keystane.Data;
using Keystane.Engine;
using Keystane.Localization;
using Keystane.UI;
using Quiverhall.Content;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>The match's windows, registered by the UI service from a scene as the match scene carries them.</summary>
public abstract class MatchWindowsTest : ScreenTest
{
    // The cloud container keeps its data in preferences too, as no service runs behind it here.
    const string Overlay = """
        {"servicesFacade": {"remoteConfigHandlerTypeName": ""},
         "dataConfig": {"dataContainers": [{}, {"storingConfigHistory": [{"providerTypeName": "Keystane.Data.PreferencesDataProvider"}]}]}}
        """;

    /// <param name="alone">The windows come in a scene of their own; otherwise the test loads a scene that carries them.</param>
    protected MatchWindowsTest(bool alone = true)
    {
        Core.Boot(
            new()
            {
                Services =
                [
                    typeof(EngineHostService),
                    typeof(DataService),
                    typeof(AudioService),
                    typeof(UIService),
                    typeof(LocaleService),
                ],
                ConfigOverlays = [Overlay],
            }
        );
        RunUntil(() => Core.IsInitialized);
        if (!alone)
            return;
        var scene = Scenes.Create("MatchWindows");
        scene.Add(MatchWindows.Group());
        Core.UI.LookForNewWindows();
        Run(0.1f);
    }

    protected static T Window<T>()
        where T : class, IWindow => Core.UI.RequireWindow<T>();
}
