/*
 * Takes two icons through one session on the simulated phone: Icon places them in the active scene
 * and writes their events to the shared Heard list, while the test shows, taps and hides them
 * between frames. One icon asks for an app that has no picture and fails; the other goes from
 * showing to hidden. Heard is compared as a whole, so a missing, repeated or misplaced event fails
 * the test.
 */
using FWSDK.NativeStore.Android;
using FWSDK.Tests;
using Keystane;
using PM.CoreModule.Advertisement;
using PMResources;
using Quiverhall.Engine.Ui;
using Quiverhall.Phone;

namespace PM.CoreModule.Tests;

public sealed class InterfaceIconTests : ProviderTest
{
    [IsolatedFact]
    public void IconsAreNumberedShowACachedPictureOpenTheStoreWhenTappedOnceLoadedAndHideInGameTime()
    {
        StartSdk();
        StartCore(typeof(GooglePlayStoreService), typeof(PluginsService));
        var (first, second) = (Icon(), Icon());
        Step();
        // The key is PMII_ followed by the app id given to Show, so com.other has a picture and
        // com.unknown does not.
        PMNewResourceManager.AddResourceAsObject(PMNResourceType.texture, "PMII_com.other", Texture.Solid(Color.Red));

        Assert.True(first.Show("com.unknown"));
        Assert.True(second.Show("com.other"));
        // This tap comes before the picture is shown and must leave no line, which is why two taps
        // give a single "tapped 100001".
        second.OnPointerClick(new PointerEvent());
        RunUntil(() => Heard.Contains("shown 100001"));
        second.OnPointerClick(new PointerEvent());
        Press("Back to the game");
        second.Hide(0.5f);
        // The hide takes 0.5 s: at 0.4 s the texture must still be there, and at 0.6 s it must be
        // gone.
        Run(0.4f);
        bool shownUntilTheEnd = second.image?.Texture is not null;
        Run(0.2f);

        Assert.Equal((100000, 100001), (first.Id, second.Id));
        Assert.Equal(["fail 100000", "shown 100001", "tapped 100001", "hidden 100001"], Heard);
        Assert.True(shownUntilTheEnd);
        Assert.Null(second.image?.Texture);
        Assert.Contains(Journal.Of("handset.open"), entry => $"{entry.Subject}".Contains("com.other"));
    }

    CoreUIInteractiveIcon Icon()
    {
        var place = new SceneObject("icon").With(new SceneObject("picture").Add<RawPicture>().Owner);
        var icon = place.Add<CoreUIInteractiveIcon>();
        icon.ShowIconFailEvent += (_, id) => Heard.Add($"fail {id}");
        icon.IconShowEvent += id => Heard.Add($"shown {id}");
        icon.IconClikedEvent += id => Heard.Add($"tapped {id}");
        icon.IconHideEvent += (_, id) => Heard.Add($"hidden {id}");
        Scenes.Active.Add(place);
        return icon;
    }
}
