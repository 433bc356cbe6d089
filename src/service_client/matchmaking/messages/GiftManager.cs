/*
 * Sends gifts and gift requests as quick text messages and keeps the received ones in saved data.
 * An incoming text goes through OnMessageReceived, which turns it into a GiftMessage, adds it to
 * the list and raises GiftRecieved; AcceptGift later takes it out of the list and pays its amount.
 */
namespace ORVEX;

/// <summary>Gifts between players, which are kept until they are accepted.</summary>
public static class GiftManager
{
    private const string SavedKey = "ORVEX_gift";
    private const string Category = "gift";
    private const string GiftKey = "g";
    private const string RequestKey = "r";

    public static event Action<GiftMessage>? GiftRecieved;

    public static List<GiftMessage> gifts
    {
        get => Saved.Get<List<GiftMessage>>(SavedKey, []);
        set => Saved.Set(SavedKey, value);
    }

    public static void Send(GiftMessage.Type type, string id) =>
        MessageManager.Instance.SendFirebaseTextMessage(
            id,
            type == GiftMessage.Type.Standard ? GiftKey : RequestKey,
            Category
        );

    public static void OnMessageReceived(string key, string category, string senderName, string senderId)
    {
        // Ordinary quick texts have the same four values, so only category "gift" with key "g" or
        // "r" goes further: "g" becomes Standard and "r" becomes Request.
        if (category != Category || key is not (GiftKey or RequestKey))
            return;
        var gift = new GiftMessage(
            key == GiftKey ? GiftMessage.Type.Standard : GiftMessage.Type.Request,
            new Friend { id = senderId, name = senderName }
        );
        gifts.Add(gift);
        GiftRecieved?.Invoke(gift);
    }

    public static void AcceptGift(GiftMessage messageToDelete)
    {
        // GiftMessage defines no equality of its own, so Remove needs the very object from the
        // list; another one with equal fields is not found and pays nothing.
        if (gifts.Remove(messageToDelete))
            Core.Store.AddCurrency(messageToDelete.giftAmount);
    }
}

/// <summary>A gift from a friend, or a friend's request for one.</summary>
public sealed class GiftMessage(GiftMessage.Type type, Friend? friend)
{
    public Type type = type;
    public Friend? friend = friend;
    /// <summary>
    /// The message names no amount, so a received gift starts with this one.
    /// </summary>
    public int giftAmount = 1000;

    public GiftMessage()
        : this(Type.Standard, null) { }

    /// <summary>Whether the friend asks or gives.</summary>
    public enum Type
    {
        Request,
        Standard,
    }
}
