/*
 * Draws a column of buttons on each GUI pass and calls the matching method of
 * SolvaryBanner.Instance when one is pressed; with no overlay it draws nothing.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>A debug panel of buttons that drive the house overlay.</summary>
public sealed class SolvaryBannerGUI : Behaviour, IGuiDrawer
{
    const string TestSequence = "122333444455555";

    public void OnGui()
    {
        if (SolvaryBanner.Instance is not { } banner)
            return;
        bool large = Display.Width >= 960 || Display.Height >= 960;
        var (width, height) = large ? (320f, 80f) : (160f, 40f);
        // Rows are one button height plus 10 apart: row 4 starts at 205 with small buttons and at
        // 365 with large ones.
        Area Cell(int row) => new(5, 5 + row * (height + 10), width, height);
        if (Gui.Button(Cell(0), "SolvaryFullScreen"))
            banner.ShowFullScreen();
        if (Gui.Button(Cell(1), "SolvarySmallBanner"))
            banner.ShowSmallBanner();
        if (Gui.Button(Cell(2), "SolvaryShowPopUp"))
            banner.ShowPopUp();
        if (Gui.Button(Cell(3), "ShowSmallBannerWithSpecificPosition"))
            banner.ShowSmallBannerWithSpecificPosition(100, 175, 320, 50);
        if (!Gui.Button(Cell(4), $"Sequence test ({TestSequence})"))
            return;
        // The strings must be parsed before SeqAction can use them. The place is kept between
        // presses, so the first performs entry 1 and the second entry 2.
        banner.moreScreenSeqString = banner.backgroundSeqString = banner.mainMenuSeqString = TestSequence;
        banner.UpdateSequences();
        banner.SeqAction(SolvaryBanner.SEQ_TYPE.MAIN_MENU);
    }
}
