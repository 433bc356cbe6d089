/*
 * Runs a small Kestrel server on loopback whose reply a test sets through Body. Serve records a
 * post, waits for Gate and only then reads Body, so a held request is already visible in Posts and
 * gets the body set last.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Quiverhall.ServiceClient.Tests;

/// <summary>A web server that writes down what is posted and answers whatever it has been told to.</summary>
public sealed class ScriptedService : IDisposable
{
    readonly WebApplication host;

    public ScriptedService()
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free one, so Address can be read only after the start.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        host = builder.Build();
        host.Run(Serve);
        // Started on the thread pool, so that blocking here cannot hold up a continuation meant
        // for the calling thread.
        Task.Run(() => host.StartAsync()).Wait();
        Address = new Uri(host.Urls.Single());
    }

    public Uri Address { get; }

    public string Body { get; set; } = "";

    /// <summary>Answers wait for this.</summary>
    public Task Gate { get; set; } = Task.CompletedTask;

    /// <summary>
    /// Concurrent, because requests are served on other threads than the test's.
    /// </summary>
    public ConcurrentQueue<(string Path, string Form)> Posts { get; } = [];

    public static string Success(string data) => $$"""{"Ss":true,"Data":{{data}}}""";

    public static string Refusal(string code) => $$"""{"Ss":false,"Err":"{{code}}"}""";

    public void Dispose() => Task.Run(() => host.DisposeAsync().AsTask()).Wait();

    async Task Serve(HttpContext context)
    {
        using var form = new StreamReader(context.Request.Body);
        Posts.Enqueue((context.Request.Path, await form.ReadToEndAsync()));
        await Gate;
        await context.Response.WriteAsync(Body);
    }
}
