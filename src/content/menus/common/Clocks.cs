using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>Clocks whose hand ticks round while their countdown runs.</summary>
public static class Clocks
{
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
