/*
 * Builds a banner strip as a scene object and returns it to the caller, which keeps it and
 * destroys it to take the banner down.
 */
using Quiverhall.Engine.Ui;
using static Quiverhall.Phone.SheetLook;

namespace Quiverhall.Phone.Adverts;

/// <summary>Draws a banner over the game and under the phone's sheets.</summary>
static class BannerView
{
    public static SceneObject Open(SheetPoster poster, Vector2 anchor, Action clicked)
    {
        var strip = Shape("banner", null, Color.White)
            .Sized(960, 150)
            .Stacking(
                Axis.Vertical,
                6,
                16,
                Text(poster.Headline, 44, poster.Color.Darker(0.2f), Font.Bold, Alignment.Center).Wide(),
                Text("Simulated advert. No money is charged.", 30, Muted, place: Alignment.Center).Wide()
            )
            .OnClick(clicked);
        // Anchors and pivot share one value, so the strip stays inside its edge: (0.5, 0) puts its
        // bottom middle on the bottom edge's middle.
        strip.AnchorMin = strip.AnchorMax = strip.Pivot = anchor;

        var root = Overlay("PhoneBanner", int.MaxValue - 1).With(strip);
        root.Persist();
        return root;
    }
}
