using FWSDK;
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content;

/// <summary>What the showcase's editor would have wired: its buttons, its page dots and the back key.</summary>
sealed class ShowcaseControls : Behaviour
{
    public SlideListPMGUI? arenaList;
    public SlideListPMGUI? rewardList;
    public ListClippingPMGUI? arenaClip;
    public ListClippingPMGUI? rewardClip;
    public SpriteRenderer[] arenaDots = [];
    public SpriteRenderer[] rewardDots = [];
    public ExtendedObserverColliderPMGUI? openButton;
    public ExtendedObserverColliderPMGUI? backButton;

    static MenuManagerPMGUI Menus => MenuManagerPMGUI.Instance;

    protected override void OnCreate()
    {
        if (arenaList is not null)
            arenaList.FocusChange += page => Light(arenaDots, page);
        if (rewardList is not null)
            rewardList.FocusChange += page => Light(rewardDots, page);
        if (openButton is not null)
            openButton.TouchUp += _ => Menus.OpenMenu("chest");
        if (backButton is not null)
            backButton.TouchUp += _ => Menus.GoBack();
    }

    protected override void OnUpdate()
    {
        if (Menus.CurrentMenu?.Owner.Name == "chest" && Keyboard.Consume(Key.Back))
            Menus.GoBack();
    }

    static void Light(SpriteRenderer[] dots, int page)
    {
        for (int i = 0; i < dots.Length; i++)
            dots[i].Color = i == page ? Palette.Amber : Palette.Mist.WithAlpha(0.45f);
    }
}
