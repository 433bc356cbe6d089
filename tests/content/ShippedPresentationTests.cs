using Keystane;
using Keystane.Advertisements;
using Keystane.Assets;
using Keystane.Engine;
using Keystane.Localization;
using Keystane.UI;
using Quiverhall.Harness;

namespace Quiverhall.Content.Tests;

public class ShippedPresentationTests : ScreenTest
{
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
        int? answer = null;
        dialog.Show("sampleTitle", "sampleText", ["sampleNo", "sampleYes"], index => answer = index);
        Run(1);
        Screenshot("dialog-arabic");
        var buttons = Core.UI.RequireWindow<MessageDialogWindow>().buttons;
        Assert.Equal(buttons[0].label.FontSize, buttons[1].label.FontSize);
        Tap("\uFEE2\uFECC\uFEE7");
        Assert.Equal(1, answer);
    }
}
