/*
 * Builds the whole document in memory and writes it with one call. SaveLogToRTF adds the colour
 * table, two bold heading lines and the closing brace, and AppendEntry formats each message in
 * between, numbered from 0 in list order.
 */
using System.Text;

namespace FWSDK.Debugging;

/// <summary>Writes console messages into a rich-text file for a word processor, coloured by severity.</summary>
public static class RTFTool
{
    public static void SaveLogToRTF(
        string folderPath,
        string fileName,
        IReadOnlyList<ConsoleMessage> entries,
        string subject,
        string firstMessage
    )
    {
        var text = new StringBuilder();
        text.Append("{\n");
        // The entry before the first semicolon is the default colour, so \cf0 is default, \cf1
        // white, \cf2 orange and \cf3 red.
        text.Append("{\\colortbl;\\red255\\green255\\blue255;\\red255\\green140\\blue0;\\red255\\green0\\blue0;}\n");
        text.Append('\n');
        text.Append("\\b ").Append(subject).Append("\\b0 \\\n");
        text.Append("\\b ").Append(firstMessage).Append("\\b0 \\\n");
        for (int i = 0; i < entries.Count; i++)
            AppendEntry(text, i, entries[i]);
        text.Append('}');

        // A slash would be read as a folder: "a/b.rtf" becomes "a-b.rtf".
        string path = Path.Combine(folderPath, fileName.Replace("/", "-"));
        FWLogger.Info($"RTFTool : SaveLogToRTF: '{path}'", LogPriority.Low);
        Quiverhall.Engine.Files.Write(path, text.ToString());
    }

    static void AppendEntry(StringBuilder text, int index, ConsoleMessage entry)
    {
        // Bare braces open and close groups in RTF, so those in a message are escaped.
        string escaped = StringUtils.ChangeLinkPrefixes(entry.message.Replace("{", "\\{").Replace("}", "\\}"));
        switch (entry.type)
        {
            // Only these two types also get their stack trace; asserts fall to the plain default.
            case ConsoleLogType.Error or ConsoleLogType.Exception:
                text.Append($"\\b \\cf3 [{index}] ").Append(escaped).Append("\\b0 \\\n");
                text.Append(entry.stackTrace).Append("\\\n");
                break;
            case ConsoleLogType.Warning:
                text.Append($"\\b \\cf2 [{index}] ").Append(escaped).Append("\\b0 \\\n");
                break;
            default:
                text.Append($"\\cf0 [{index}] ").Append(escaped).Append("\\\n");
                break;
        }
    }
}
