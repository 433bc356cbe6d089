namespace FWSDK;

/// <summary>Deals out the cells of a grid of tester buttons, left to right and top to bottom, in fractions of the screen.</summary>
public sealed class ButtonArranger(int buttonsInRow, float buttonHeightRatio, float startHeightRatio)
{
    // Sums of fractions must not leave a sliver of a column or row at the screen's edge.
    const float Edge = 0.9999f;

    Vector2 lastButtonPosRatio;

    float ButtonWidthRatio => 1f / buttonsInRow;

    public void RecalculateGrid(int newButtonsInRow) => buttonsInRow = newButtonsInRow;

    public Area GetFirstButtonRect()
    {
        lastButtonPosRatio = new Vector2(0f, startHeightRatio);
        return GetCurrentButtonRect();
    }

    public Area GetCurrentButtonRect() =>
        PMUtils.MakeRect(lastButtonPosRatio.X, lastButtonPosRatio.Y, ButtonWidthRatio, buttonHeightRatio);

    public Area GetNextButtonRect()
    {
        MoveToNextPosition();
        return GetCurrentButtonRect();
    }

    public Vector2 GetNextPosRatio() =>
        lastButtonPosRatio.X + ButtonWidthRatio < Edge
            ? lastButtonPosRatio + new Vector2(ButtonWidthRatio, 0f)
            : new Vector2(0f, lastButtonPosRatio.Y + buttonHeightRatio);

    /// <summary>Past the bottom of the screen the grid starts again at the top, with one more column.</summary>
    public void MoveToNextPosition()
    {
        lastButtonPosRatio = GetNextPosRatio();
        if (lastButtonPosRatio.Y < Edge)
            return;

        lastButtonPosRatio.Y = 0f;
        buttonsInRow++;
    }

    public void SkipButton() => MoveToNextPosition();
}
