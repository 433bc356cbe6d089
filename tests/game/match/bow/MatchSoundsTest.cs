namespace Quiverhall.Game.Tests;

/// <summary>
/// A test of shots, which sound on the framework's audio as in every match; the match alone has no sounds' content, so
/// the sounds that it names are not found. A shot is reported to the analytics, which read the balances from the store
/// that the game starts with its data.
/// </summary>
public abstract class MatchSoundsTest : FrameworkTest
{
    protected MatchSoundsTest()
    {
        Configure(LocalAndCloudInPreferences);
        StartCore(
            typeof(Keystane.Data.DataService),
            typeof(Keystane.Audio.AudioService),
            typeof(Keystane.TestPlugins.TestPluginsService),
            typeof(SolvaryStore.StoreService)
        );
        TolerateError("There is no audio key with name");
    }
}
