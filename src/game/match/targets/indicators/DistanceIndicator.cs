using System.Globalization;
using Keystane;
using Keystane.Localization;
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>A target's distance in metres, kept to the width of four characters, following a target that travels in depth.</summary>
public sealed class DistanceIndicator : Behaviour
{
    public const float DEFAULT_LABEL_SCALE = 0.03f;
    public const int DEFAULT_LABEL_CHARS_COUNT = 4;

    public required TextRenderer distanceLabel;
    public float displayedPositionZ;

    protected override void OnStart()
    {
        displayedPositionZ = Owner.Position.Z;
        distanceLabel.Text = Format(displayedPositionZ);
    }

    protected override void OnUpdate()
    {
        float z = Owner.Position.Z;
        if (Maths.IsNear(z, displayedPositionZ))
            return;
        displayedPositionZ = z;
        distanceLabel.Text = Format(z);
        distanceLabel.Owner.LocalScale = new Vector3(
            ScaleFor(distanceLabel.Text, DEFAULT_LABEL_SCALE, DEFAULT_LABEL_CHARS_COUNT)
        );
    }

    /// <summary>
    /// "37 m" as the drop panel writes it, with the unit in the language's own letters, in the order in which a text in
    /// the scene is drawn: from left to right as it comes, so a right-to-left language's is turned first.
    /// </summary>
    public static string Format(float metres)
    {
        // A board shown without the framework, as a gallery shows one, reads the English unit.
        var locale = Core.GetService<ILocaleService>();
        string unit = locale is not null && locale.TryGetString("meters", out string text) ? text : "m";
        string distance = metres.ToString("0", CultureInfo.InvariantCulture) + " " + unit;
        return locale?.ApplyBiDi(distance) ?? distance;
    }

    /// <summary>The scale that keeps a text within the width of a number of characters.</summary>
    internal static float ScaleFor(string text, float scale, int characters) =>
        text.Length > characters ? scale / (text.Length / (float)characters) : scale;
}
