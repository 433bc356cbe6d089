/*
 * Tests the text form of channel frames, JSON arrays of join reference, reference, topic, event
 * and payload, and the quick check MayConcern, which tells from the raw text whether a frame needs
 * a full reading. That check may err only towards true.
 */
using FenwrightCloud;

namespace Quiverhall.ServiceClient.Tests;

public sealed class ChannelFrameTests
{
    /// <summary>
    /// The heartbeat text is made without a frame, so it must stay equal to what ToString writes.
    /// </summary>
    [Fact]
    public void TheHeartbeatIsWrittenAsItsFrameWouldBe() =>
        Assert.Equal(
            new ChannelFrame(null, "1207", "phoenix", "heartbeat", []).ToString(),
            ChannelFrame.HeartbeatText("1207")
        );

    [Theory]
    [InlineData("""[null,"8","phoenix","phx_reply",{"status":"ok","response":{}}]""", false)]
    [InlineData("""[null,"8","phoenix" ,"phx_reply",{}]""", false)]
    [InlineData("""["3","3","phoenix","phx_reply",{"status":"ok","response":{}}]""", true)]
    [InlineData("""["3","9","user:7","firebase_message",{"a":1}]""", true)]
    [InlineData("""[null,null,"user:\u0037","phx_error",{}]""", true)]
    [InlineData("""[null,"9","user:70","phx_close",{}]""", false)]
    [InlineData("""[1,"9","phoenix","phx_reply",{}]""", true)]
    [InlineData("""[null,"3"]""", true)]
    [InlineData("""{"topic":"phoenix"}""", true)]
    [InlineData("""[null,"8","phoe""", true)]
    [InlineData("not a frame", true)]
    public void OnlyFramesOnAnotherTopicAnsweringSomethingElseConcernNothing(string text, bool mayConcern)
    {
        Assert.Equal(mayConcern, ChannelFrame.MayConcern(text, "user:7", "3"));
        // Whatever it passes over, the frame read in full would not have matched either.
        if (!mayConcern)
            Assert.False(ChannelFrame.Parse(text) is { } frame && (frame.Topic == "user:7" || frame.Ref == "3"), text);
    }

    [Fact]
    public void LongFramesAndAFrameWithoutAReferenceAreReadInFull()
    {
        // Same topic and reference as a short frame that is passed over, but the length alone
        // leads to true.
        string longReply = $$"""[null,"8","phoenix","phx_reply",{"note":"{{new string('x', 400)}}"}]""";
        Assert.True(ChannelFrame.MayConcern(longReply, "user:7", "3"));
        // When no reference is awaited, a frame without one counts as a match.
        Assert.True(ChannelFrame.MayConcern("""[null,null,"phoenix","phx_reply",{}]""", "user:7", null));
        Assert.False(ChannelFrame.MayConcern("""[null,"1","phoenix","phx_reply",{}]""", "user:7", null));
        Assert.False(ChannelFrame.MayConcern("""[null,null,"x","y",{}]""", "user:7", "3"));
    }
}
