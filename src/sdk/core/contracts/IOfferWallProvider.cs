namespace FWSDK;

/// <summary>Shows a wall of offers through which the player earns points.</summary>
public interface IOfferWallProvider : IProvider
{
    event Action? EndOfOfferWallEvent;
    event Action? OfferwallDisplayEvent;
    event Action? FailWhileOfferWallEvent;
    event Action<int>? EarnOfferWallRewardEvent;

    /// <summary>Answers <see cref="GetOfferWallPoints"/> with the points and the provider's tag.</summary>
    event Action<int, string>? GetOfferWallPointsEvent;
    event Action? FailToGetOfferWallPointsEvent;

    void ShowOfferWall();
    void GetOfferWallPoints();
}
