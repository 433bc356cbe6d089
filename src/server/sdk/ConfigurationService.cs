/*
 * Answers with an XML document built anew for each request, laying the overrides over shipped
 * parameters that are read once, when the service is made.
 */
using System.Xml.Linq;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Sdk;

/// <summary>Serves the remote parameters as the SDK's configuration document: one element for each.</summary>
sealed class ConfigurationService(IReadOnlyDictionary<string, string> overrides)
{
    readonly Dictionary<string, string> shipped = ShippedSettings.Read(
        "remote_parameters.json",
        SettingsFormat.Default.DictionaryStringString
    );

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet("/sdk/config.xml", context => context.ReplyText(Document().ToString(), "application/xml"));

    /// <summary>
    /// UnionBy keeps the first entry for a key, so the overrides must come first to win. Keys
    /// become element names, and XElement throws on an invalid one.
    /// </summary>
    XElement Document() =>
        new(
            "config",
            from parameter in overrides
                .UnionBy(shipped, entry => entry.Key)
                .OrderBy(entry => entry.Key, StringComparer.Ordinal)
            select new XElement(parameter.Key, new XAttribute("type", "Standard"), parameter.Value)
        );
}
