/*
 * Checks two helpers that need no running SDK: RTFTool, which writes log entries to a rich text
 * file, and the rule by which ConfigEditorGUI joins a campaign to its base address. The first is
 * compared with the exact file content, the second with a table of addresses.
 */
using FWSDK.Debugging;

namespace FWSDK.Tests;

public sealed class DebugFileTests
{
    [Fact]
    public void TheRichTextLogEscapesBracesAndKeepsErrorTraces()
    {
        // A fresh folder keeps runs apart. The slashes in the log's name become dashes, so the
        // file lands directly in this folder and no subfolders are needed.
        string folder = Directory.CreateTempSubdirectory("rtf-").FullName;
        RTFTool.SaveLogToRTF(
            folder,
            "logs/2020/01.rtf",
            [
                new("a{b}", "", ConsoleLogType.Log),
                new("careful", "", ConsoleLogType.Warning),
                new("broke", "at {Main}", ConsoleLogType.Exception),
            ],
            "Subject",
            "First"
        );

        Assert.Equal(
            "{\n{\\colortbl;\\red255\\green255\\blue255;\\red255\\green140\\blue0;\\red255\\green0\\blue0;}\n\n"
                + "\\b Subject\\b0 \\\n\\b First\\b0 \\\n"
                + "\\cf0 [0] a\\{b\\}\\\n\\b \\cf2 [1] careful\\b0 \\\n\\b \\cf3 [2] broke\\b0 \\\nat {Main}\\\n}",
            File.ReadAllText(Path.Combine(folder, "logs-2020-01.rtf"))
        );
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A leading slash doesn't go back to the host's root: "/camp.xml" lands below "/a/b/". Each
    /// ".." climbs one level, also when the base has no closing slash, and an empty base returns
    /// the value unchanged.
    /// </summary>
    [Theory]
    [InlineData("http://cdn.example/base/", "https://other.example/camp.xml", "https://other.example/camp.xml")]
    [InlineData("http://cdn.example/base/", "http://other.example/camp.xml", "http://other.example/camp.xml")]
    [InlineData("http://cdn.example/a/b/", "/camp.xml", "http://cdn.example/a/b/camp.xml")]
    [InlineData("http://cdn.example/a/b", "../../camp.xml", "http://cdn.example/camp.xml")]
    [InlineData("", "camp.xml", "camp.xml")]
    public void ACampaignIsJoinedToTheBaseUnlessItIsAnAbsoluteAddress(string baseUrl, string value, string expected) =>
        Assert.Equal(expected, ConfigEditorGUI.CampaignAddress(baseUrl, value));
}
