/*
 * Collects an action, a type and named extras through its setters, then Start checks them and
 * passes the text to the journal and the share sheet.
 */
namespace Quiverhall.Phone;

/// <summary>A request to another app; this phone understands one kind, sharing a text.</summary>
[NativeName(NativeNames.Intent)]
sealed class Intent
{
    readonly Dictionary<string, string> extras = [];
    string action = "";
    string type = "";
    string chooserTitle = "";

    public static string ActionSend => "send";

    public static string ExtraSubject => "subject";

    public static string ExtraText => "text";

    /// <summary>
    /// Titles the target itself and returns that same object, so a later change to either reference
    /// shows in both.
    /// </summary>
    public static Intent CreateChooser(Intent target, string title)
    {
        target.chooserTitle = title;
        return target;
    }

    public void SetAction(string value) => action = value;

    public void SetType(string value) => type = value;

    public void PutExtra(string name, string value) => extras[name] = value;

    internal void Start()
    {
        // Both must match exactly, so SetAction and SetType have to be called before Start.
        // Missing extras are no error: they become empty strings, and an empty subject gets no row
        // on the sheet.
        if (action != ActionSend || type != "text/plain")
            throw new NotSupportedException($"No app on the phone handles \"{action}\" of \"{type}\".");

        string subject = extras.GetValueOrDefault(ExtraSubject, "");
        string text = extras.GetValueOrDefault(ExtraText, "");
        Journal.Record("share.text", text, subject, chooserTitle);
        ShareSheet.Show(chooserTitle, subject, text);
    }
}
