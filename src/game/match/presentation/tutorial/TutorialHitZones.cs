using System.Globalization;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.UI;

/// <summary>Labels and highlights of a target's hit zones, from the centre outwards, for the lessons.</summary>
public sealed class TutorialHitZones : Behaviour
{
    /// <summary>One per zone from the centre outwards; the last is for a miss.</summary>
    public Label[] zonesLabels = [];

    /// <summary>By zone; a zone without a bar of its own is not highlighted.</summary>
    public Picture?[] zonesHighlightBar = [];

    /// <summary>The ring drawn over the shield's zones; a board without a shield has none.</summary>
    public HighlightHitZoneRadial? highlightShield;

    /// <summary>None while no zone blinks.</summary>
    Routine? blinkHitZone;

    public void SetForPoints()
    {
        for (int i = 0; i < zonesLabels.Length - 1; i++)
            zonesLabels[i].SetTextDirectly((10 - i).ToString(CultureInfo.InvariantCulture));
        if (zonesLabels.Length > 0)
            zonesLabels[^1].SetText("miss");
    }

    public void SetForDamage()
    {
        for (int i = 0; i < zonesLabels.Length - 1; i++)
            zonesLabels[i].SetTextDirectly(PercentText.Of((100 - 10 * i).ToString(CultureInfo.InvariantCulture)));
        if (zonesLabels.Length > 0)
            zonesLabels[^1].SetTextDirectly("0");
    }

    public void HighlightPoints(int points)
    {
        highlightShield?.SetRadiusTutorial(10 - points, 11 - points, 0.5f);
        blinkHitZone?.Stop();
        blinkHitZone = StartRoutine(Blink(points));
    }

    public void ClearOnHide()
    {
        // A zone without a bar of its own is not highlighted.
        foreach (var highlight in zonesHighlightBar)
            highlight?.Owner.SetActive(false);
    }

    IEnumerator<Wait> Blink(int points)
    {
        // A zone without a bar of its own is not highlighted.
        var highlight = points >= 0 && points < zonesHighlightBar.Length ? zonesHighlightBar[points] : null;
        highlight?.Owner.SetActive(true);
        yield return Wait.Seconds(0.5f);
        highlight?.Owner.SetActive(false);
    }
}
