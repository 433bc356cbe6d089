/*
 * Fetches the consent questions from the service behind the page address, holds a switch for each,
 * and posts the player's answer back. Load has to run to its end before Questions holds anything;
 * a failed request or an unreadable description leaves it empty, which WebViewConsent treats as a
 * failed load. The switches are the only record of the answer: ChoiceJson and Save read their
 * state when called.
 */
using System.Web;
using System.Xml;
using System.Xml.Linq;

namespace Quiverhall.Phone.Consent;

/// <summary>One kind of consent that the service asks for, and the player's answer.</summary>
sealed record ConsentQuestion(string Id, int Kind, SheetSwitch Choice);

/// <summary>Does what the consent page's script would do in a browser: fetches the questions and records the answer.</summary>
sealed class ConsentForm(string pageAddress, TimeSpan timeout)
{
    /// <summary>
    /// The index is the kind number that the service sends, so 0 is "Usage statistics" and 3 is
    /// "Adverts". Reordering would put the wrong label on a question.
    /// </summary>
    static readonly string[] Labels = ["Usage statistics", "In-app purchases", "Online play", "Adverts"];

    /// <summary>Empty unless the form has loaded.</summary>
    public IReadOnlyList<ConsentQuestion> Questions { get; private set; } = [];

    /// <summary>
    /// With kinds 0, 1 and 3 asked and only 1 switched on, consentTypes is [1] and requiredConsents
    /// is [0, 1, 3].
    /// </summary>
    public string ChoiceJson =>
        PlainJson.Write(
            new Dictionary<string, object>
            {
                ["consentTypes"] = Agreed(true).Select(question => question.Kind),
                ["requiredConsents"] = Questions.Select(question => question.Kind),
            }
        );

    /// <summary>
    /// A page address of "page/?appID=7&amp;userID=9" gives "page/rest/consent" here and
    /// "appID=7&amp;userID=9" as Query; the trim avoids a double slash.
    /// </summary>
    string Service => pageAddress.Split('?')[0].TrimEnd('/') + "/rest/consent";

    string Query => pageAddress.Split('?', 2).ElementAtOrDefault(1) ?? "";

    string AppId => HttpUtility.ParseQueryString(Query)["appID"] ?? "";

    string UserId => HttpUtility.ParseQueryString(Query)["userID"] ?? "";

    public IEnumerator<Wait> Load()
    {
        var description = Get($"{Service}/getxml?{Query}");
        // Sent before the first wait, so that this request does not have to wait for the other's
        // reply.
        var standing = Get($"{Service}/user/required/{Uri.EscapeDataString(AppId)}/{Uri.EscapeDataString(UserId)}");
        yield return description;
        yield return standing;
        // Both replies are needed: without the standing one, consents already given would show as
        // switched off.
        if (description.Succeeded && standing.Succeeded)
            Questions = ReadQuestions(description.Text, GivenKinds(standing.Text));
    }

    public void Save(Action done)
    {
        var answer = new Dictionary<string, object>
        {
            ["userID"] = UserId,
            ["appID"] = AppId,
            ["consentIDs"] = Agreed(true).Select(question => question.Id),
            ["removedIDs"] = Array.Empty<string>(),
            ["changedIDs"] = Questions.Select(question => question.Id),
            ["notAgreed"] = Agreed(false).Select(question => question.Id),
            ["acceptedPrivacyPolicy"] = true,
        };
        var call = new HttpCall($"{Service}/saveuser", "POST")
        {
            Body = new HttpForm().Add("data", PlainJson.Write(answer)).ToBytes(),
            ContentType = HttpForm.ContentType,
            Timeout = timeout,
        };
        // The reply is ignored, so done runs after a failure too.
        Http.Send(call, _ => done());
    }

    IEnumerable<ConsentQuestion> Agreed(bool agreed) => Questions.Where(question => question.Choice.IsOn == agreed);

    HttpTransfer Get(string address) => Http.Send(new HttpCall(address) { Timeout = timeout });

    /// <summary>
    /// A reply of any other shape gives an empty list, and every switch then starts off.
    /// </summary>
    static List<long> GivenKinds(string reply) =>
        PlainJson.ParseMap(reply)?.GetValueOrDefault("obj") is Dictionary<string, object?> standing
        && standing.GetValueOrDefault("userActiveGivenTypes") is List<object?> kinds
            ? [.. kinds.OfType<long>()]
            : [];

    static List<ConsentQuestion> ReadQuestions(string xml, List<long> given)
    {
        try
        {
            // The list is filled inside the try, so errors from the lazy query are caught below. A
            // question without a type counts as -1 and is dropped, as is a kind without a label,
            // but a type that is no number costs the whole form.
            return
            [
                .. from consent in XDocument.Parse(xml).Descendants("consent")
                let kind = (int?)consent.Element("type") ?? -1
                where kind >= 0 && kind < Labels.Length
                select new ConsentQuestion(
                    (string?)consent.Element("id") ?? "",
                    kind,
                    new SheetSwitch(Labels[kind]) { IsOn = given.Contains(kind) }
                ),
            ];
        }
        catch (Exception damage) when (damage is XmlException or FormatException or OverflowException)
        {
            EngineLog.Warning($"The consent form cannot be read: {damage.Message}");
            return [];
        }
    }
}
