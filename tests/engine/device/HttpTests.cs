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

    [IsolatedFact]
    public void A_time_out_is_told_in_the_frame_that_it_falls_in_however_busy_the_machine_is()
    {
        HttpTransfer? finished = null;
        WaitsForBackground = false;
        Http.Send(
            new HttpCall("https://example.invalid/silent") { Timeout = TimeSpan.FromSeconds(10) },
            transfer => finished = transfer
        );
        Run(9.9f);
        // No thread of the pool is free to end the request's task, as on a machine that runs many games at once.
        using (OccupyThreadPool())
        {
            Step(8);
            Assert.Equal(HttpFailure.Timeout, finished?.Failure);
        }
    }

    /// <summary>Keeps each thread of the pool waiting until disposed, with more work queued than threads to take it.</summary>
    static IDisposable OccupyThreadPool()
    {
        var gate = new ManualResetEventSlim();
        for (int i = ThreadPool.ThreadCount + 64; i > 0; i--)
            ThreadPool.UnsafeQueueUserWorkItem(_ => gate.Wait(), null);
        return new Opened(gate);
    }

    sealed class Opened(ManualResetEventSlim gate) : IDisposable
    {
        public void Dispose() => gate.Set();
    }

    protected override void CleanUp() => listener.Dispose();
}
