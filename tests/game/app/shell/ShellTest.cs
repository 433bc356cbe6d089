using Keystane;
using Keystane.Data;
using Keystane.TestPlugins;
using Quiverhall.Testing;

namespace Quiverhall.Game.Tests.App.Shell;

/// <summary>The data service with a local and a cloud container in preferences, and the test plug-ins.</summary>
public abstract class ShellTest : FrameworkTest
{
    protected ShellTest()
        : base(host => host with { Assemblies = [.. host.Assemblies, typeof(Quiverhall.Content.GameBoot).Assembly] }) =>
        Configure(LocalAndCloudInPreferences);

    protected void StartShell(params Type[] more) =>
        StartCore([typeof(TestPluginsService), typeof(DataService), typeof(ActivityService), .. more]);
}
