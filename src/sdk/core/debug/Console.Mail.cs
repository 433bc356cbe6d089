using System.Globalization;
using System.Text;

namespace FWSDK.Debugging;

// Sending the whole log by mail, after the tester agrees in a native popup.
public sealed partial class Console
{
    /// <summary>The local parameter that names the testers' mailbox.</summary>
    public const string MailboxParameter = "PM_DEBUG_LOG_MAIL";

    public void SendLogToMail()
    {
        HideConsole();
        sendLogProcess = true;
        try
        {
            PluginManager.PopupButtonClickEvent -= SendDebugButtonClicked;
            PluginManager.PopupButtonClickEvent += SendDebugButtonClicked;
            PluginManager.ShowPopup(
                "Send Logs",
                "Do you want to send the debug logs?",
                sendDebugButtonCancel,
                sendDebugButtonText
            );
        }
        catch (Exception error)
        {
            FWLogger.Info($"Sending mail... CAN'T SHOW POPUP! Exception: {error}");
            SendDebugButtonClicked(sendDebugButtonText);
        }
    }

    public void SendDebugButtonClicked(string button)
    {
        FWLogger.Info($"SendDebugButtonClicked: {button}");
        if (!sendLogProcess || button is "" or "0" or sendDebugButtonCancel)
        {
            if (sendLogProcess && button is "0" or sendDebugButtonCancel)
                EndSendProcess();
            return;
        }
        string subject = mailSubjectStart + PMNativeUtils.GetBundleIdentifier();
        if (button is "1" or sendDebugButtonText)
        {
            string address = PluginManager.GetLocalParameter(MailboxParameter);
            FWLogger.Info(
                $"Sending: {messageStorage.Count} messages to {address}. Console v. {scriptVersion} & PM v. {pmVersion}",
                LogPriority.High
            );
            ShowMailComposer(address, subject, SendDebugInText(subject));
        }
        else
            FWLogger.Info($"Button {button} is UNKNOWN!");
        EndSendProcess();
    }

    /// <summary>Every stored line, numbered, with its links made harmless; stack traces are left out.</summary>
    public string SendDebugInText(string subject)
    {
        var body = new StringBuilder();
        body.Append(subject).Append(". Console v. ").Append(scriptVersion).Append('\n');
        body.Append("Debug has: ")
            .Append(messageStorage.Count)
            .Append(" messages. Time created: ")
            .Append(Clock.Now.ToString(CultureInfo.InvariantCulture))
            .Append('\n');
        body.Append("\n\n");
        for (int i = 0; i < messageStorage.Count; i++)
            body.Append('[')
                .Append(i)
                .Append("] ")
                .Append(StringUtils.ChangeLinkPrefixes(messageStorage[i].message))
                .Append('\n');
        return body.ToString();
    }

    static void ShowMailComposer(string address, string subject, string body)
    {
        FWLogger.Info($"ShowMailComposer - send to: {address}");
        Device.OpenAddress(
            $"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}"
        );
    }

    void EndSendProcess()
    {
        sendLogProcess = false;
        PluginManager.PopupButtonClickEvent -= SendDebugButtonClicked;
        ShowConsole();
    }
}
