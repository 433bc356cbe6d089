/*
 * Feeds fixed bodies to a TimeRequest and checks which ones become a date: a taken body sets
 * ReceivedDate without a ParseError, while a refused one leaves it null and raises exactly one.
 */
using Keystane;
using Keystane.ServerTime;

namespace Quiverhall.Framework.Tests.RemoteStorage;

/// <summary>The time that a server answers is taken only when the clock can run on from it.</summary>
public class ServerTimeReplyTests
{
    sealed class Answered(ServerDateTimeService service, string body) : TimeRequest(service)
    {
        public override bool Send()
        {
            // Reports success with status 200 at once, so the outcome depends on the body alone.
            Complete(true, 200, body);
            return true;
        }
    }

    [Theory]
    [InlineData("2026-12-30T12:00:00Z", true)]
    [InlineData("12/30/2026 12:00:00", true)]
    [InlineData("9999-12-31T23:59:59", false)]
    [InlineData("0001-01-01T00:00:00", false)]
    [InlineData("tomorrow", false)]
    public void A_date_too_near_the_ends_of_the_calendar_is_no_answer(string body, bool taken)
    {
        var service = new ServerDateTimeService();
        var errors = new List<string>();
        service.ParseError += errors.Add;
        var answer = new Answered(service, body);

        answer.Send();

        Assert.Equal(taken, answer.ReceivedDate is not null);
        Assert.Equal(taken ? 0 : 1, errors.Count);
    }
}
