using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Catches the touches on its rectangle and draws nothing.</summary>
public class TouchArea : Graphic
{
    internal override void Paint(Ink ink, SKRect box) { }
}
