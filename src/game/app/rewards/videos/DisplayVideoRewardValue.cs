using System.Globalization;
using Keystane.UI;

namespace Quiverhall.Game.Rewards;

/// <summary>A label that shows what a video offer pays.</summary>
public class DisplayVideoRewardValue : Behaviour
{
    public string videoKey = "";

    Label? label;

    protected override void OnCreate()
    {
        label = Owner.Get<Label>();
        VideoForCurrency.Initialized += UpdateLabel;
    }

    protected override void OnStart() => UpdateLabel();

    protected override void OnDestroy() => VideoForCurrency.Initialized -= UpdateLabel;

    void UpdateLabel() =>
        label?.SetTextDirectly(VideoForCurrency.GetVideoReward(videoKey).ToString(CultureInfo.InvariantCulture));
}
