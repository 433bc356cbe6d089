namespace Quiverhall.Content;

/// <summary>The reward and small popups that the menu scene carries.</summary>
public static class RewardsWindows
{
    public static readonly string[] Paths =
    [
        SubscriptionContent.Path,
        FreeRewardsContent.Path,
        PracticeContent.Path,
        .. MenuPopupsContent.Paths,
    ];

    public static IEnumerable<RectObject> Build() =>
        Paths.Select(path => (RectObject)Catalog.Load<Template>(path).Build());
}
