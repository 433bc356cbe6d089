/*
 * Boots the engine with four of its services and checks shipped bundles, the message dialog, a
 * menu button and the match result as they appear on screen. The constructor starts Core with
 * Overlay added to the configuration, so each test begins with the services in place. A test shows
 * content, lets time pass with Run or RunUntil so that loading and layout can proceed, and then
 * reads request states, labels or screen rectangles.
 */
using Keystane;
using Keystane.Advertisements;
using Keystane.Assets;
using Keystane.Engine;
using Keystane.Localization;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Content.Tests;

public class ShippedPresentationTests : ScreenTest
{
    /// <summary>
    /// Supplies the Arabic texts that the dialog test asks for by key. The long one mixes digits
    /// and brackets into right-to-left text.
    /// </summary>
    const string Overlay = """
        {"servicesFacade": {"remoteConfigHandlerTypeName": ""},
         "localeConfig": {"localization": {"arabic": {
           "sampleTitle": "مرحبا بالرامي",
           "sampleText": "لقد ربحت 250 قطعة (ذهبية) في المباراة الأخيرة، فهل تريد أن تلعب مباراة أخرى الآن؟",
           "sampleYes": "نعم",
           "sampleNo": "لا"
         }}}}
        """;

    public ShippedPresentationTests() =>
        Core.Boot(
            new()
            {
                Services = [typeof(EngineHostService), typeof(UIService), typeof(LocaleService), typeof(AssetsService)],
                ConfigOverlays = [Overlay],
            }
        );

    [IsolatedFact]
    public void EveryBundleShipsInsideTheGame()
    {
        var resources = Core.Config.GetDeserializedPropertyTree<AssetsConfig>(AssetsConfig.ConfigKey).resources;
        var requests = resources.ConvertAll(resource =>
            Core.Require<AssetsService>().LoadBundle(resource.Identifier, "android")
        );

        Assert.NotEmpty(requests);
        // A request is still Loading right after the call, even for a bundle inside the game.
        // Success is awaited over frames, so callers cannot use a bundle at once.
        Assert.All(requests, request => Assert.Equal(BundleRequestState.Loading, request.State));
        RunUntil(() => requests.TrueForAll(request => request.IsSuccessful));
    }

    [IsolatedFact]
    public void TheDialogShowsConfiguredContentAndArabic()
    {
        var dialog = Core.UI.PredefinedWindows.MessageDialog;
        var video = Core.Config.GetDeserializedPropertyTree<AdvertsConfig>(AdvertsConfig.ConfigKey).video;
        Assert.NotNull(video);
        dialog.Show(video.cancelPopup);
        Tap("OK");
        RunUntil(() => dialog.IsHidden);

        Core.Locale.SetActiveLanguage("Arabic");
        // Nullable, so that a tap which reaches no button leaves null and cannot pass for index 0.
        int? answer = null;
        // As the game asks: yes first, which the dialog shows green and last in the reading order.
        dialog.Show("sampleTitle", "sampleText", ["sampleYes", "sampleNo"], index => answer = index);
        Run(1);
        var buttons = Core.UI.RequireWindow<MessageDialogWindow>().buttons;
        Assert.Equal(buttons[0].label.FontSize, buttons[1].label.FontSize);
        // Tap needs the text as drawn: the word for yes in joined forms, left to right, so final
        // meem, medial ain, initial noon. Its key was passed first, hence the answer 0.
        Tap("\uFEE2\uFECC\uFEE7");
        Assert.Equal(0, answer);
    }

    [IsolatedTheory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("French")]
    [InlineData("Spanish")]
    [InlineData("Russian")]
    [InlineData("Arabic")]
    public void TheSkillShotsFreeBadgeStaysWithinItsButton(string language)
    {
        Core.Locale.SetActiveLanguage(language);
        var button = Show(SkillShotContent.MenuButton()).Require<Quiverhall.Game.SkillShot.SkillShotMenuButton>();
        // Puts the button into its free state by hand, timer off and badge on, before layout gets
        // its half second.
        button.button.SetActive(true);
        button.timeObject.SetActive(false);
        button.freeObject.SetActive(true);
        button.bgObject.SetActive(true);
        Run(0.5f);
        var face = CanvasGeometry.ScreenArea((RectObject)button.button);
        var badge = CanvasGeometry.ScreenArea((RectObject)button.bgObject);
        // Only the horizontal edges count: on a button from 100 to 300, a badge from 250 to 290
        // passes and one from 250 to 310 fails.
        Assert.True(
            badge.X >= face.X && badge.Max.X <= face.Max.X,
            $"The badge spans {badge.X:0} to {badge.Max.X:0}, the button {face.X:0} to {face.Max.X:0}."
        );
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWinnersBannerStandsOverTheWinnersCardReadEitherWay(bool rightToLeft)
    {
        // Set before Show, so that the window is laid out in the tested direction from the start.
        Layouts.RightToLeft = rightToLeft;
        var result = Show("UI/Match/Result").Require<Gameplay.UI.ResultModal>();
        Run(0.5f);
        float Middle(SceneObject item) => CanvasGeometry.ScreenArea((RectObject)item).Center.X;
        // The sign of x picks the side: -280 belongs to the player's card, 280 to the opponent's.
        // Both reading directions pass the same x, so the banner must follow the card wherever the
        // layout puts it.
        foreach (
            var (x, winner) in (ValueTuple<float, Picture>[])
                [(-280, result.playerSummaryPanel.playerImage), (280, result.opponentSummaryPanel.playerImage)]
        )
        {
            result.winnerPanel.UpdatePanel("winner", x, 0, true);
            Run(0.1f);
            float banner = Middle(result.winnerPanel.winnerPanel.Owner);
            Assert.True(
                MathF.Abs(banner - Middle(winner.Owner)) < 10,
                $"The banner stands at {banner:0}, its winner's card at {Middle(winner.Owner):0}."
            );
        }
        Layouts.RightToLeft = false;
    }
}
