/*
 * Imitates a rewarded video from start to result. Show sets the state, raises ShowingStart and
 * schedules an answer, which ends in Finish. With a configuration node the outcome is success,
 * failure or cancel by way of Close, and without one it is success. IsShowing and LastShown are up
 * to date before the outcome is raised.
 */
using Keystane.Plugins.Adverts;
using Keystane.TestPlugins.TestConfig;

namespace Keystane.TestPlugins.Adverts;

/// <summary>A rewarded video that ends as configured, whether or not it claims to be available.</summary>
public class Video : TestArea, IVideo
{
    const string ProviderId = "TestVideo";

    TestEvent showEvent = new();

    public event Action<string>? ShowingStart;
    public event Action<string>? ShowingSuccess;
    public event Action<string>? ShowingFail;
    public event Action<string>? ShowingCancel;

    public event Action<string, bool>? AvailabilityChange
    {
        add { }
        remove { }
    }

    public IAdInfo? LastShown { get; private set; }

    public string? ShownVariant { get; private set; }

    public bool IsShowing { get; private set; }

    public void Show() => Show("");

    public void Show(string variant)
    {
        ShownVariant = variant;
        IsShowing = true;
        ShowingStart?.Invoke(variant);
        if (Node is not { } node)
        {
            Later(() => Finish(variant, ProviderId, ShowingSuccess), from: 0.3f);
            return;
        }
        // The outcome events are read inside the lambdas, when the answer runs, so handlers added
        // during the delay are called too. Only success carries a provider id.
        showEvent = new TestEvent(
            () => Close(variant, ProviderId, ShowingSuccess),
            () => Close(variant, null, ShowingFail),
            () => Close(variant, null, ShowingCancel)
        );
        // Uses whatever event the field holds by then: Show("a") and a quick Show("b") make both
        // answers report "b".
        Later(() => showEvent.PerformAction(node.ads.video.showVideoResult));
    }

    public void Cache(string variant) => Log.InfoFormat("Cache video '{0}'", variant);

    public bool IsAvailable(string variant) => Node?.ads.video.isAvailable ?? true;

    void Close(string variant, string? providerId, Action<string>? outcome)
    {
        ShownVariant = null;
        Finish(variant, providerId, outcome);
    }

    /// <summary>
    /// Takes the outcome as a delegate, so one method serves all three. It is null when nobody has
    /// subscribed, and then only the state changes.
    /// </summary>
    void Finish(string variant, string? providerId, Action<string>? outcome)
    {
        IsShowing = false;
        LastShown = new AdInfo(providerId, variant);
        outcome?.Invoke(variant);
    }
}
