/*
 * Imitates a banner through state and events. Show answers after a delay: with a configuration
 * node the configured result goes to a TestEvent that holds Succeed and Fail, and without a node
 * it succeeds. ShownVariant is updated before the matching event is raised, so handlers see the
 * new state.
 */
using Keystane.Plugins.Adverts;
using Keystane.TestPlugins.TestConfig;

namespace Keystane.TestPlugins.Adverts;

/// <summary>A banner that is never drawn. Every pending answer goes to the latest request.</summary>
public class Banner : TestArea, IBanner
{
    TestEvent showEvent = new();

    public event Action<string>? BannerShowSuccess;
    public event Action<string>? BannerShowFail;
    public event Action? BannerHide;

    public string? ShownVariant { get; private set; }

    public bool IsShown => ShownVariant is not null;

    public void Show(string variant, BannerPlacement bannerPlacement)
    {
        Log.InfoFormat("Banner Show {0} @ {1}", variant, bannerPlacement);
        if (Node is not { } node)
        {
            Later(() => Succeed(variant));
            return;
        }
        showEvent = new TestEvent(() => Succeed(variant), () => Fail(variant));
        // The field and the configured result are read when the delay ends. After Show("a") and a
        // quick Show("b"), both answers run the event made for "b".
        Later(() => showEvent.PerformAction(node.ads.banner.showBannerResult));
    }

    public void Hide()
    {
        Log.InfoFormat("Banner Hide. Shown variant is '{0}'", ShownVariant);
        ShownVariant = null;
        BannerHide?.Invoke();
    }

    void Succeed(string variant)
    {
        ShownVariant = variant;
        BannerShowSuccess?.Invoke(variant);
    }

    void Fail(string variant)
    {
        ShownVariant = null;
        BannerShowFail?.Invoke(variant);
    }
}
