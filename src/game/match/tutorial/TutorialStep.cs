namespace Quiverhall.Game.Tutorial;

/// <summary>One step of a lesson in the match.</summary>
public sealed class TutorialStep
{
    /// <summary>Where the step shows its message.</summary>
    public enum Window
    {
        /// <summary>The bow's introduction window.</summary>
        Modal,

        /// <summary>The match's tutorial overlay.</summary>
        HUD,
    }

    public string ID = "";

    /// <summary>For a <see cref="Window.Modal"/> step, the bow that the introduction window presents.</summary>
    public string bowMode = "";
    public Window window;
    public string mainPanelTitle = "";

    /// <summary>May take one parameter.</summary>
    public string mainPanelText = "";

    /// <summary>The overlay offers a continue button shortly after the step shows; pressing it ends the step.</summary>
    public bool continueButton;
    public bool pressAndHold;
    public bool animatedHud;

    /// <summary>The audio key of a voice-over; empty for none.</summary>
    public string VO = "";
    public bool centerTopPanel;

    /// <summary>A match restarted during the lesson resumes at the nearest such step.</summary>
    public bool isCheckPoint;
    public bool showInfoBoard;

    public override string ToString() => ID;
}

/// <summary>One step of the tour of the menu, led by the pointer.</summary>
public sealed class TutorialMenuStep
{
    public string ID = "";

    /// <summary>Reaching it saves at once, and a restart falls back to the nearest one.</summary>
    public bool IsCheckpoint;

    /// <summary>The size of the hole round the control, and the hand's distance from it.</summary>
    public float Size;
    public ForceClickHud.ShowHand ShowHand;

    /// <summary>The menu's pages cannot be swiped while the pointer shows.</summary>
    public bool DisableScroll = true;
    public bool InvertHand;

    /// <summary>The hole's width over its height.</summary>
    public float Ratio = 1;
    public bool ShowFade;

    /// <summary>The step's name in analytics; empty leaves it out.</summary>
    public string StepEventName = "";

    public override string ToString() => ID;
}

/// <summary>What finishing one bow's lesson pays.</summary>
public sealed class TutorialRewards
{
    public int bowModeIndex;
    public int gemsValue;
    public int coinsValue;

    /// <summary>The chest granted when this lesson is the very first.</summary>
    public string firstTutorialChest = "";
    public string tutorialChest = "";
}
