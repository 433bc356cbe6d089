/*
 * Shows the consent form and the popup as sheets and reports back with messages to one receiver.
 * Show starts Load, which either hands the loaded form to Ask or reports LoadConsentFail. Each way
 * out of the form ends with ConsentClose, after UserChooseConsent if the player answered. The
 * popup sends only NativeConsentClose. SetInitialPopup affects the next Show alone, so it has to
 * be called before it.
 */
namespace Quiverhall.Phone.Consent;

/// <summary>The native consent library: the service's form as a sheet, and a plain popup that can only be accepted.</summary>
[NativeName(NativeNames.WebViewConsent)]
static class WebViewConsent
{
    const string Receiver = "PMConsentManager";
    const string Source = "Privacy";

    static bool isInitial;

    /// <summary>The next form is the first question, which cannot be left without an answer.</summary>
    public static void SetInitialPopup(bool value) => isInitial = value;

    public static void Show(string url, float timeout)
    {
        // The flag is passed by value, so clearing it on the next line does not change the form
        // being loaded.
        Routine.Start(Load(url, timeout, Journal.Attempt("consent.show", url, timeout), mustAnswer: isInitial));
        isInitial = false;
    }

    public static void ShowNativePopup(
        string title,
        string message,
        string accept,
        string privacy,
        string tos,
        string privacyUrl,
        string tosUrl
    )
    {
        Journal.Record("consent.popup", title, message);
        // The links only open their pages; the accept button is what sends the message.
        Sheets.Show(
            new Sheet(Source, title)
            {
                Parts =
                [
                    new SheetText(message),
                    new SheetLink(privacy, () => Handset.Open(privacyUrl)),
                    new SheetLink(tos, () => Handset.Open(tosUrl)),
                ],
                Buttons = [SheetButton.Main(accept, () => NativeBridge.Send(Receiver, "NativeConsentClose"))],
            }
        );
    }

    static IEnumerator<Wait> Load(string url, float timeout, bool allowed, bool mustAnswer)
    {
        // A negative timeout becomes zero.
        var form = new ConsentForm(url, TimeSpan.FromSeconds(Math.Max(0f, timeout)));
        // When the journal refuses, nothing is fetched, Questions stays empty and the refusal
        // takes the same path as a failed load.
        if (allowed)
            yield return Wait.For(form.Load());

        if (form.Questions.Count > 0)
            Ask(form, mustAnswer);
        else
        {
            NativeBridge.Send(Receiver, "LoadConsentFail", url);
            Close();
        }
    }

    /// <summary>
    /// The sheet shows the questions' own switches, so what the player toggles is what Save and
    /// ChoiceJson later read. Escaping, where allowed, sends ConsentClose without saving anything.
    /// </summary>
    static void Ask(ConsentForm form, bool mustAnswer)
    {
        Sheets.Show(
            new Sheet(Source, "Your data, your choice")
            {
                Parts =
                [
                    new SheetText(
                        "Choose what the game may use your data for. You can change your mind in its settings."
                    ),
                    .. form.Questions.Select(question => question.Choice),
                ],
                Buttons = [new("Save my choice", Submit), SheetButton.Main("Accept all", AcceptAll)],
                Escaped = mustAnswer ? null : Close,
            }
        );

        void AcceptAll()
        {
            // The switches have to be set before Submit, since Save builds the answer from them.
            foreach (var question in form.Questions)
                question.Choice.IsOn = true;
            Submit();
        }

        // The choice holds for this run even if the service could not record it; the service then asks again.
        void Submit() =>
            form.Save(() =>
            {
                NativeBridge.Send(Receiver, "UserChooseConsent", form.ChoiceJson);
                Close();
            });
    }

    static void Close() => NativeBridge.Send(Receiver, "ConsentClose");
}
