using System.Globalization;
using Keystane.UI;

namespace Quiverhall.Game.Rewards;

/// <summary>A label that shows what a video offer pays.</summary>
public class DisplayVideoRewardValue : Behaviour
{
    public string videoKey = "";

    Label label = null!;

    /// <summary>Goes on the label that it writes into; an object without one is a builder's fault, logged here.</summary>
    protected override void OnCreate()
    {
        label = Owner.Require<Label>();
        VideoForCurrency.Initialized += UpdateLabel;
    }

    protected override void OnStart() => UpdateLabel();

    protected override void OnDestroy() => VideoForCurrency.Initialized -= UpdateLabel;

    void UpdateLabel() =>
        label.SetTextDirectly(VideoForCurrency.GetVideoReward(videoKey).ToString(CultureInfo.InvariantCulture));
}
