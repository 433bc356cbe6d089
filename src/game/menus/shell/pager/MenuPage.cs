using Quiverhall.Engine.Ui;
using UI.ScrollList;

namespace UI.Menu;

/// <summary>One of the menu's four pages: it resets its list when left, and can scroll a row of it into view.</summary>
public class MenuPage : Behaviour
{
    const float FocusSmoothTime = 0.1f;

    /// <summary>The page's own list; none for a page that does not scroll, as the home page.</summary>
    public ScrollRectWithTreshold? pageScroll;
    public List<RectObject> containers = [];
    public float focusPosition;
    public int focusContainerId;
    public bool focusing;
    public bool willFocus;
    public float focusSpeed = 10;
    public float focusVelo;

    public int PageId { get; private set; }

    /// <summary>The free coins button of a page: a video, then the top bar counts the coins in.</summary>
    public void ShowAdButton() =>
        Quiverhall.Game.Rewards.VideoForCurrency.Show(
            "free_cash_ad",
            result =>
            {
                // A report of the video's end, not a fault.
                Keystane.Log.Info("AD FINISH " + result);
                // The video ends later, by when the menu scene and its top bar may have gone.
                Keystane.Core.UI.GetWindow<TopBarHud>()?.UpdateCounter("coins", false);
            }
        );

    public bool Initialized { get; private set; }

    public virtual void Initialize()
    {
        // A page always stands under the pager, whose order numbers the pages.
        if (Owner.Parent is not { } pager)
        {
            EngineLog.Error($"The page {Owner.Name} stands under no pager, so it is numbered first.");
            PageId = 0;
        }
        else
            PageId = pager.Children.ToList().IndexOf(Owner);
        containers = pageScroll is null
            ? []
            :
            [
                .. pageScroll
                    .Content.Children.OfType<RectObject>()
                    .Where(row => row.Get<LayoutItem>() is not { IgnoresLayout: true }),
            ];
        Initialized = true;
    }

    public virtual void ResetScroll()
    {
        focusing = false;
        if (pageScroll is { Vertical: true } && pageScroll.VerticalPosition < 1)
            pageScroll.VerticalPosition = 1;
        pageScroll?.StopMovement();
    }

    public virtual void OnPageSelected(bool thisPage)
    {
        if (Initialized && !thisPage && pageScroll is not null)
            ResetScroll();
    }

    public virtual void Deinitialize() { }

    public void FocusOnElement(int containerId)
    {
        willFocus = true;
        focusContainerId = containerId;
    }

    protected override void OnDisable()
    {
        if (Initialized && pageScroll is not null)
            ResetScroll();
    }

    protected override void OnUpdate()
    {
        if (willFocus)
        {
            ComputeFocus();
            return;
        }
        if (!focusing || pageScroll is null)
            return;
        float now = pageScroll.VerticalPosition;
        pageScroll.VerticalPosition = SmoothDamp(
            now,
            focusPosition,
            ref focusVelo,
            FocusSmoothTime,
            focusSpeed,
            Clock.UnscaledDelta
        );
        if (Math.Abs(pageScroll.VerticalPosition - focusPosition) < 0.001f || pageScroll.Dragging)
            focusing = false;
    }

    void ComputeFocus()
    {
        focusing = true;
        willFocus = false;
        if (pageScroll is null)
            return;
        float content = pageScroll.Content.Size.Y;
        float viewport = pageScroll.View.Size.Y;
        float position = 1;
        for (int i = 0; i < Math.Min(containers.Count, focusContainerId); i++)
            if (containers[i].IsActive && content > viewport)
                position -= containers[i].Size.Y / (content - viewport);
        focusPosition = Math.Clamp(position, 0, 1);
    }

    /// <summary>Critically damped approach to a target, limited to a maximum speed.</summary>
    static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float maxSpeed,
        float delta
    )
    {
        float omega = 2f / smoothTime;
        float x = omega * delta;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float limit = maxSpeed * smoothTime;
        float change = Math.Clamp(current - target, -limit, limit);
        float temp = (velocity + omega * change) * delta;
        velocity = (velocity - omega * temp) * decay;
        float result = current - change + (change + temp) * decay;
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
