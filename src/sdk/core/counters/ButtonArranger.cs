using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>Deals out the cells of a grid of tester buttons, left to right and top to bottom, in fractions of the screen.</summary>
public sealed class ButtonArranger
{
    // Sums of fractions must not leave a sliver of a column or row at the screen's edge.
    const float Edge = 0.9999f;

    int buttonsInRow;
    float buttonHeightRatio;
    float startHeightRatio;
    GuiStyle buttonStyle;
    Vector2 lastButtonPosRatio;

    public ButtonArranger(int buttonsInRow, float buttonHeightRatio, GuiStyle buttonStyle, float startHeightRatio)
    {
        this.buttonStyle = buttonStyle;
        SetParameters(buttonsInRow, buttonHeightRatio, buttonStyle, startHeightRatio);
    }

    float ButtonWidthRatio => 1f / buttonsInRow;

    public void SetParameters(int buttonsInRow, float buttonHeightRatio, GuiStyle buttonStyle, float startHeightRatio)
    {
        this.buttonsInRow = buttonsInRow;
        this.buttonHeightRatio = buttonHeightRatio;
        this.buttonStyle = buttonStyle;
        this.startHeightRatio = startHeightRatio;
    }

    public void RecalculateGrid(int newButtonsInRow) => buttonsInRow = newButtonsInRow;

    /// <summary>Draws a button in the grid's first cell; true when it was pressed.</summary>
    public bool FirstGUIButton(string buttonText) => Gui.Button(GetFirstButtonRect(), buttonText, buttonStyle);

    /// <summary>Draws a button in the next cell; true when it was pressed.</summary>
    public bool NextGUIButton(string buttonText) => Gui.Button(GetNextButtonRect(), buttonText, buttonStyle);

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
