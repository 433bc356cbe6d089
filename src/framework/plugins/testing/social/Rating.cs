/*
 * Imitates a rating page: OpenRatePage keeps the callback, announces the page and schedules
 * Finish, with the configured result or, when there is no node, a rating that succeeds.
 */
using Keystane.Plugins.Social;
using Keystane.TestPlugins.TestConfig;

namespace Keystane.TestPlugins.Social;

/// <summary>A rating page on which the player does as configured. Every pending answer goes to the latest request.</summary>
public class Rating : TestArea, IRating
{
    /// <summary>
    /// Read only when an answer arrives and not cleared afterwards. Opening with callback a and
    /// then quickly with b sends both answers to b.
    /// </summary>
    Action<bool>? ratingCallback;

    public event Action? RatingPageOpened;
    public event Action? RatingSuccess;
    public event Action? RatingFail;

    public bool IsAvailable() => Node?.social.rating.isAvailable ?? false;

    public void OpenRatePage(Action<bool>? callback)
    {
        ratingCallback = callback;
        RatingPageOpened?.Invoke();
        if (Node is { } node)
            Later(() =>
                new TestEvent(() => Finish(true), () => Finish(false)).PerformAction(node.social.rating.ratingResult)
            );
        else
            Later(() => Finish(true), from: 0.3f);
    }

    void Finish(bool rated)
    {
        ratingCallback?.Invoke(rated);
        (rated ? RatingSuccess : RatingFail)?.Invoke();
    }
}
