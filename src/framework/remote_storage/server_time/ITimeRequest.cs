using System.Globalization;
using Keystane.Web;

namespace Keystane.ServerTime;

/// <summary>One attempt to get the time. The service passes itself to the constructor.</summary>
public interface ITimeRequest
{
    event Action<ITimeRequest>? Completed;

    bool IsCompleted { get; }
    bool Success { get; }

    /// <summary>Null unless the attempt succeeded and its answer was a date.</summary>
    DateTime? ReceivedDate { get; }

    /// <returns>Whether the attempt was started.</returns>
    bool Send();
}

/// <summary>What both kinds of attempt share: reading the answer.</summary>
public abstract class TimeRequest(ServerDateTimeService service) : ITimeRequest
{
    public event Action<ITimeRequest>? Completed;

    public bool IsCompleted { get; private set; }

    public bool Success { get; private set; }

    public DateTime? ReceivedDate { get; private set; }

    protected ServerDateTimeConfig Config => service.Config;

    public abstract bool Send();

    protected void Complete(bool success, int code, string? body, string details = "")
    {
        (IsCompleted, Success) = (true, success);
        if (
            success
            && DateTime.TryParse(body, CultureInfo.InvariantCulture, out DateTime date)
            && IsOnTheCalendar(date)
        )
            ReceivedDate = date;
        else if (success)
            service.ReportParseError(
                $"Error with server response when parsing date & time.\nStatusCode: {code}\nReceived data: {body}{details}"
            );
        Completed?.Invoke(this);
    }

    // Timers count on from the server's time; one at either end of the calendar would throw at their first addition.
    static bool IsOnTheCalendar(DateTime date) => date.Year is >= 1970 and < 9000;
}

/// <summary>Asks through the engine.</summary>
public sealed class EngineWebRequestTimeRequest(ServerDateTimeService service) : TimeRequest(service)
{
    public override bool Send()
    {
        if (!Uri.IsWellFormedUriString(Config.requestURL, UriKind.Absolute))
        {
            Log.Error("Can't send request. The internal handler failed to create");
            return false;
        }
        Http.Send(
            new HttpCall(Config.requestURL) { Timeout = TimeSpan.FromSeconds(Config.timeout) },
            reply =>
            {
                Log.Info($"ServerDateTime request result. Response code: {reply.Status} Error message: {reply.Error}");
                Complete(reply.Succeeded, reply.Status, reply.Text);
            }
        );
        return true;
    }
}

/// <summary>Asks through the framework's web layer.</summary>
public sealed class CoreWebRequestTimeRequest(ServerDateTimeService service) : TimeRequest(service)
{
    public override bool Send()
    {
        var request = new WebRequest(Config.requestURL)
        {
            Timeout = Config.timeout * 1000,
            DispatchEventsInMainThread = true,
        };
        request.Executed += () =>
        {
            WebResponse reply = request.Response ?? new WebResponse();
            Complete(reply.code == 200, reply.code, reply.Text, $"\nMessage: {reply.message}");
        };
        request.Send();
        return true;
    }
}
