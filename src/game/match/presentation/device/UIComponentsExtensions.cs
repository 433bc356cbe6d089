using System.Globalization;
using Keystane.UI;

namespace Quiverhall.Game.Presentation;

public static class UIComponentsExtensions
{
    /// <summary>Counts a label from one number to another over a time, with group separators, as raw text.</summary>
    /// <param name="format">A composite format whose placeholder 0 takes the number, such as "+{0}".</param>
    public static IEnumerator<Wait> ValueChangeAnimation(
        this Label label,
        int currentValue,
        int targetValue,
        float time,
        string format
    )
    {
        for (float t = 0f; t < time; t += Clock.Delta)
        {
            label.SetTextDirectly(Format(format, Maths.Lerp(currentValue, targetValue, t / time)));
            yield return Wait.NextFrame;
        }
        label.SetTextDirectly(Format(format, targetValue));
    }

    static string Format(string format, float value) =>
        string.Format(CultureInfo.CurrentCulture, format, value.ToString("N0", Device.Culture));
}
