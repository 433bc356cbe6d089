using System.Security.Cryptography;
using System.Text;
using Keystane.Localization;

namespace ORVEX.API;

/// <summary>A form that proves which application calls, followed by the operation's own fields.</summary>
public class AnonymousWWWForm : AnonymousWWWFormBase
{
    protected const string Platform = "android";

    public AnonymousWWWForm(params FormField[] own)
    {
        AddHashStampAndAuth();
        AddField("Ap", Configuration.AppId);
        if (MultiplayerSettings.isCluster)
            AddField("sessid", Configuration.SessionId ?? "");
        AddFields(own);
    }

    protected static string? ActiveLanguage => Core.GetService<ILocaleService>()?.ActiveLanguage?.Name;

    protected static string? SecondaryData => Client.initialized ? Client.Instance.packedSecondaryData : null;

    public static string GetMd5Hash(string input) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    public static string GetPlatform() => Platform;

    protected static string? UnlessEmpty(string? text) => text == "" ? null : text;

    protected static string? OwnCountryIf(bool wanted) => wanted ? PlayerProfile.country : null;

    private void AddHashStampAndAuth() => Sign(stamp => $"a:{Configuration.AppId}:{stamp}:{Configuration.Code}");
}

/// <summary>A form that also names the player.</summary>
public class SignedWWWForm(params FormField[] own) : AnonymousWWWForm([("P", Configuration.PlayerId), .. own]);
