using Keystane.Networking;
using Keystane.Networking.RoomLinkCore;
using Quiverhall.Engine;

namespace Quiverhall.Content;

/// <summary>The object that a room connection lives on, with the view that carries its remote calls.</summary>
static class RoomLinkConnectorContent
{
    [Resource(Networking.ConnectorTemplate)]
    static RoomLinkConnection Connector()
    {
        var root = new SceneObject(Networking.ConnectorTemplate);
        root.Add(new RoomLinkView { viewID = RoomLinkConnection.ConnectionViewId });
        return root.Add<RoomLinkConnection>();
    }
}
