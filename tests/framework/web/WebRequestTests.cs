/*
 * Runs web requests and file downloads against a server on the same machine and checks the codes,
 * texts and events that come back. The constructor starts the server and points Network.Server at
 * it, so the requests to the Static address are answered locally. Send and Download attach
 * handlers that write to the shared events list, wait for the outcome and return it. The tests
 * compare that list at the end, so the order of their requests matters.
 */
using System.Net.Sockets;
using Keystane.Serialization.Json;
using Keystane.Utility;
using Keystane.Web;
using Quiverhall.Server;
using IPAddress = System.Net.IPAddress;

namespace Quiverhall.Framework.Tests.Web;

public class WebRequestTests : EngineTest
{
    const string Static = "https://services.quiverhall.invalid/static/";
    const TargetDirectory Cache = TargetDirectory.Cache;

    readonly List<string> events = [];
    readonly LocalServer server;

    public WebRequestTests()
    {
        server = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = Path.Combine(TempFolder, "server"),
                StaticFiles = path => path == "bow.txt" ? [.. "yew"u8] : null,
            }
        );
        Network.Server = server.Address;
    }

    [IsolatedFact]
    public void A_request_reports_its_answer_or_why_there_is_none()
    {
        var query = UrlEncodedPayload.CreateFromDictionary(
            new Dictionary<string, string> { ["a"] = "b c", ["d"] = "&" }
        );
        // The payload is escaped into the query: the space becomes %20, and the ampersand becomes
        // %26 so that it can't be read as a separator between pairs.
        var found = new WebRequest(Static + "bow.txt", query);
        Assert.EndsWith("bow.txt?a=b%20c&d=%26", found.FullUrl);

        Assert.Equal((true, 200, "yew"), Send(found));
        Assert.Equal(404, Send(new WebRequest(Static + "none.txt")).Code);
        // With the server stopped, the same address that just gave 200 yields no answer at all,
        // which is reported as code 0 with null text, unlike the 404 above.
        server.Stop();
        Assert.Equal((false, 0, null), Send(new WebRequest(Static + "bow.txt")));
        Assert.Equal(["succeeded", "failed", "failed"], events);
    }

    [IsolatedFact]
    public void A_json_payload_is_posted_with_its_headers()
    {
        // Port 0 lets the system pick a free port, and LocalEndpoint then supplies the address and
        // port for the URL.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        new WebRequest($"http://{listener.LocalEndpoint}/scores", JsonPayload.CreatePostFromObject(new[] { 1, 2 }))
        {
            Authorization = "Bearer token",
        }.Send();

        // The same thread sends and then accepts, so Send has to return without waiting for an
        // answer. None is ever written here.
        using var client = listener.AcceptTcpClient();
        string received = "";
        // Reading stops as soon as the blank line and body have arrived. The client may hold the
        // connection open while it waits for an answer, so reading on could block; a ReadByte of
        // -1 also ends the loop.
        while (!received.EndsWith("\r\n\r\n[1,2]") && client.GetStream().ReadByte() is >= 0 and var next)
            received += (char)next;

        Assert.StartsWith("POST /scores ", received);
        Assert.Contains("Authorization: Bearer token", received);
        Assert.Contains("Content-Type: application/json", received);
        Assert.EndsWith("[1,2]", received);
    }

    [IsolatedFact]
    public void A_download_replaces_a_file_only_when_allowed_and_only_on_success()
    {
        FileUtility.WriteTextFile("bow.txt", "old", Cache);

        Assert.Equal(102, Download(new FileDownloadRequest(Static + "bow.txt", Cache)));
        // Overwriting is allowed here, yet the 404 must leave "old" in place. A download that
        // emptied the target before knowing the outcome would fail the next check.
        Assert.Equal(
            400,
            Download(new FileDownloadRequest(Static + "none.txt", "bow.txt", Cache) { OverwriteIfExists = true })
        );
        Assert.Equal("old", FileUtility.ReadTextFile("bow.txt", Cache));
        Assert.Equal(0, Download(new FileDownloadRequest(Static + "bow.txt", Cache) { OverwriteIfExists = true }));
        Assert.Equal("yew", FileUtility.ReadTextFile("bow.txt", Cache));
        // Since bow.txt is a file, nothing can be stored beneath it, and the download fails with
        // 100 although the server has the content.
        Assert.Equal(100, Download(new FileDownloadRequest(Static + "bow.txt", "bow.txt/below a file", Cache)));
        Assert.Equal(["failed", "failed", "succeeded at 1", "failed"], events);
    }

    /// <summary>
    /// The rows sit at the edges of the ranges: 200 and 299 both give 0, while 199, 304 and 600
    /// fall to 400 and 503 gives 500.
    /// </summary>
    [IsolatedFact]
    public void An_http_status_becomes_a_download_code_with_its_text()
    {
        (int Status, int Code, string Text)[] cases =
        [
            (199, 400, "Invalid web request."),
            (200, 0, "File has been successfully downloaded."),
            (299, 0, "File has been successfully downloaded."),
            (304, 400, "Invalid web request."),
            (404, 400, "Invalid web request."),
            (503, 500, "Unknown server error."),
            (600, 400, "Invalid web request."),
        ];

        Assert.All(
            cases,
            row =>
            {
                int code = FileDownloaderStatusCode.AnalyzeHttpStatusCode(row.Status);
                Assert.Equal((row.Code, row.Text), (code, FileDownloaderStatusCode.GetMessage(code)));
            }
        );
        Assert.Null(FileDownloaderStatusCode.GetMessage(2));
    }

    protected override void CleanUp() => server.Dispose();

    (bool Success, int Code, string? Text) Send(WebRequest request)
    {
        // Handlers are attached before sending so that no event is missed. The response is read
        // after a single Step, so the answer has to arrive within it.
        request.Succeeded += () => events.Add("succeeded");
        request.Failed += () => events.Add("failed");
        request.Send();
        Step();
        var response = Assert.IsType<WebResponse>(request.Response);
        return (response.success, response.code, response.Text);
    }

    int Download(FileDownloadRequest request)
    {
        request.Succeded += () => events.Add($"succeeded at {request.DownloadProgress}");
        request.Failed += () => events.Add("failed");
        request.StartDownload();
        // Waits for completion rather than success, so that failed downloads return their code
        // too.
        RunUntil(() => request.Completed);
        return request.StatusCode;
    }
}
