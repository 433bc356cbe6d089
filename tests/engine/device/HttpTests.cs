using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quiverhall.Engine.Tests;

public class HttpTests : EngineTest
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public HttpTests()
    {
        listener.Start();
        Network.Server = new Uri($"http://{listener.LocalEndpoint}");
    }

    [IsolatedFact]
    public void A_form_is_posted_in_order_and_a_refusal_keeps_its_body_even_while_paused()
    {
        Lifecycle.SetInBackground(true);
        HttpTransfer transfer = Http.Post(
            "https://example.invalid/api",
            new HttpForm().Add("r", "1").Add("n", "a&b").Add("r", "2")
        );

        using Socket peer = listener.AcceptSocket();
        var request = new StringBuilder();
        var buffer = new byte[4096];
        while (!request.ToString().EndsWith("r=2") && peer.Receive(buffer) is > 0 and var count)
            request.Append(Encoding.ASCII.GetString(buffer, 0, count));
        peer.Send("HTTP/1.1 403 Forbidden\r\nContent-Length: 2\r\n\r\nno"u8);
        Assert.False(transfer.IsDone);
        Step();

        Assert.EndsWith("\r\n\r\nr=1&n=a%26b&r=2", request.ToString());
        Assert.Equal((HttpFailure.Status, "403 Forbidden", "no"), (transfer.Failure, transfer.Error, transfer.Text));
    }

    [IsolatedTheory]
    [InlineData("https://example.invalid/silent", 100, HttpFailure.Timeout)]
    [InlineData("file:///etc/passwd", 30, HttpFailure.Connection)]
    [InlineData("not an address", 30, HttpFailure.Connection)]
    public void A_request_that_gets_no_answer_ends_with_its_cause(string address, float patience, HttpFailure cause)
    {
        HttpTransfer? finished = null;
        // A silent server keeps the request in flight, and the clock stands still for that unless told to run on. Its
        // patience is counted on that clock: far longer than the real time that the test takes.
        WaitsForBackground = cause != HttpFailure.Timeout;
        Http.Send(new HttpCall(address) { Timeout = TimeSpan.FromSeconds(patience) }, transfer => finished = transfer);
        Run(patience - 1);
        Assert.True(cause != HttpFailure.Timeout || finished is null, "The request gave up before its time.");
        Run(1.1f);
        // Its time is up: what is left is the giving up, which the next frame waits for.
        WaitsForBackground = true;
        Step();
        Assert.Equal(cause, finished?.Failure);
    }

    protected override void CleanUp() => listener.Dispose();
}
