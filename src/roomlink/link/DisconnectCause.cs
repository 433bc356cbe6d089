namespace Quiverhall.RoomLink;

/// <summary>Why a link ended without the client asking for it.</summary>
public enum DisconnectCause
{
    /// <summary>Any failure before the service has answered a join; trying again may well succeed.</summary>
    ExceptionOnConnect,
    LinkClosed,
    ServiceSilent,
    BackgroundTimeout,
    MalformedFrame,
    InboxOverflow,

    /// <summary>The link took too long to open.</summary>
    ConnectTimeout,
}
