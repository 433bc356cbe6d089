using System.Globalization;

namespace Quiverhall.Server.Web;

/// <summary>Tells the time, so that timed rewards do not depend on the date that a device is set to.</summary>
sealed class TimeService(TimeProvider time)
{
    // No zone designator: a client would convert a zoned text to its local time.
    const string Format = "yyyy-MM-dd'T'HH:mm:ss.fff";

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet(
            "/time",
            context => context.ReplyText(time.GetUtcNow().UtcDateTime.ToString(Format, CultureInfo.InvariantCulture))
        );
}
