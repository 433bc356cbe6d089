/*
 * Answers availability checks and composer calls alike through Refused, which calls Retired.Refuse
 * and gives false should that call return instead of throwing.
 */
using Keystane.Plugins.Social;

namespace PM.CoreModule.Social;

/// <summary>The text-message composer, which the SDK no longer offers.</summary>
public class Sms : ISms
{
    public bool IsAvailable() => Refused();

    public bool ShowComposer(string body) => Refused();

    public bool ShowComposer(string[]? recipients, string body) => Refused();

    public void Initialize() { }

    public void Deinitialize() { }

    static bool Refused()
    {
        Retired.Refuse();
        return false;
    }
}
