using Keystane;
using ORVEX;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.App;

public partial class MenuGallery
{
    /// <summary>
    /// The week's end as an archer who played in it meets it on the next start: the leagues, then the week's final
    /// standings from the service, which hold the archer's own points.
    /// </summary>
    [IsolatedTheory]
    [MemberData(nameof(Languages))]
    public void TheWeeksEnd(string language, string tag) =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                WaitFor<ChangeNameModal>(limit: 40);
                Run(1);
                Tap("confirm button");
                Client.Instance.AddLeaguePointsRequest(400, null);
                RunUntil(() => Client.Instance.requestQueue.IsEmpty());
                Run(2);
                PassTime(TimeSpan.FromDays(7));
                Relaunch(
                    () =>
                    {
                        var weekEnd = WaitFor<Quiverhall.Game.Leagues.TierWeekEndsHud>(limit: 60);
                        Run(3);
                        Shoot(tag, "week-end-tiers");
                        Tap("continue button");
                        Run(3);
                        Shoot(tag, "week-end-ranking");
                        Assert.False(
                            weekEnd.noDataLabel.IsActiveInScene,
                            $"week-end-ranking in {tag}: the standings of a week played in are empty"
                        );
                        NoFaultsIn(tag);
                    },
                    first: () => Devices.SpeakingThe(tag)
                );
            },
            menuTourDone: true,
            history: () => Core.Locale.SetActiveLanguage(language),
            device: () => Devices.SpeakingThe(tag)
        );
}
