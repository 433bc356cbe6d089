using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>Clocks whose hand ticks round while their countdown runs.</summary>
public static class Clocks
{
    /// <summary>A clock face with its hand, standing still.</summary>
    public static RectObject Icon(float size) =>
        Kit.Picture("ui/clock", size).With(Kit.Picture("ui/clock_hand", size).Fill());

    extension(RectObject countdown)
    {
        /// <summary>Makes the part "Hand" of a countdown tick, and hands its animation to a field.</summary>
        public RectObject Ticking(Action<ClockHandAnimation> bind)
        {
            countdown.Part<RectObject>("Hand").Having<ClockHandAnimation>(bind);
            return countdown;
        }
    }
}
