namespace Quiverhall.RoomLink;

/// <summary>A method that a player has called on a view that every device has.</summary>
public sealed record RemoteCall(RoomPlayer Sender, int ViewId, string Method, object?[] Arguments);

/// <summary>The values that a view on another device has written about itself.</summary>
public sealed record ViewState(RoomPlayer Sender, int ViewId, object?[] Values);
