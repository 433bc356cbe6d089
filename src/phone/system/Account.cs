using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quiverhall.Phone;

/// <summary>The made-up person who owns this profile's phone: the same on every run, another for each profile.</summary>
sealed class Account(string deviceId)
{
    static readonly string[] FirstNames =
    [
        "Ada",
        "Bram",
        "Cora",
        "Dario",
        "Edda",
        "Finn",
        "Greta",
        "Hugo",
        "Ines",
        "Jonas",
        "Kira",
        "Luca",
        "Mira",
        "Nils",
        "Orla",
        "Piet",
    ];

    // A first name and a last name together fit in the twelve characters that a game keeps of a player's name.
    static readonly string[] LastNames =
    [
        "Alder",
        "Birch",
        "Cedar",
        "Dale",
        "Elm",
        "Fowler",
        "Glen",
        "Hazel",
        "Ivy",
        "Jessop",
        "Kite",
        "Larch",
        "Moss",
        "Nock",
        "Oakes",
        "Rowan",
    ];

    readonly byte[] bytes = SHA256.HashData(Encoding.UTF8.GetBytes(deviceId));

    public static Account Current => field ??= new(Device.Id);

    public string Name => $"{FirstName} {LastName}";

    /// <summary>
    /// The address of the phone's account, which the store and the game services show: a name that a player gives
    /// themselves in a game is that game's own, and leaves the phone's account as it was.
    /// </summary>
    public string Address => $"{FirstName}.{LastName}@example.com".ToLowerInvariant();

    string FirstName => FirstNames[bytes[0] % FirstNames.Length];

    string LastName => LastNames[bytes[1] % LastNames.Length];

    /// <summary>The name of the account at the game services, which is no secret.</summary>
    public string GameServicesId => "g" + Digits(0);

    /// <summary>What proves the account to the game services. It follows from nothing that anybody else is shown.</summary>
    public string GameServicesKey =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("game services key " + deviceId)));

    public string SocialId => "1" + Digits(8);

    public string AdvertisingId => new Guid(bytes.AsSpan(16)).ToString();

    string Digits(int offset) =>
        (BitConverter.ToUInt64(bytes, offset) % 100_000_000_000_000).ToString("D14", CultureInfo.InvariantCulture);
}
