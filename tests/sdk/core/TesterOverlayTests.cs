namespace FWSDK.Tests;

public sealed class TesterOverlayTests : SdkCoreTest
{
    static Vector2 TopLeft => new(0.05f * Display.Width, 0.95f * Display.Height);
    static Vector2 TopRight => new(0.95f * Display.Width, 0.95f * Display.Height);
    static Vector2 BottomLeft => new(0.05f * Display.Width, 0.05f * Display.Height);
    static Vector2 BottomRight => new(0.95f * Display.Width, 0.05f * Display.Height);
    static Vector2 Middle => Display.Size / 2;

    [IsolatedFact]
    public void OnlyOneDragThroughTheCornersInOrderOpensAnArmedOverlay()
    {
        StartServer();
        StartSdk();
        var overlay = TesterGUI.Instance ?? throw new InvalidOperationException("No overlay.");
        Assert.False(overlay.Owner.IsActiveInScene);

        Remote["PM_TESTER_GUI_ON"] = "true";
        PluginManager.RefreshConfig(Remote);
        Assert.True(overlay.Owner.IsActiveInScene);
        Step(1);

        Drag(TopLeft, BottomRight, TopRight);
        Drag(BottomLeft, TopLeft);
        Assert.False(TesterGUI.IsShown);

        Drag(TopRight, TopLeft, BottomRight, TopRight, BottomLeft, TopLeft);
        Assert.True(TesterGUI.IsShown);
        Assert.Equal(DisplayScreen.ConfigEditor, overlay.ShownScreen);

        Drag(TopLeft, BottomRight, TopRight, BottomLeft, TopLeft);
        Assert.False(TesterGUI.IsShown);

        Remote["PM_TESTER_GUI_ON"] = "FALSE";
        PluginManager.RefreshConfig(Remote);
        Assert.False(overlay.Owner.IsActiveInScene);
    }

    [IsolatedTheory]
    [InlineData("tl;br;tr;bl;tl", new[] { "TL", "BR", "TR", "BL", "TL" })]
    [InlineData("UL;DR;", new[] { "TL", "BR" })]
    [InlineData("TL;XX;", new string[0])]
    [InlineData("", new string[0])]
    public void TheSequenceIsReadWithItsOlderTagsAndAnInvalidOneLocksTheGesture(string sequence, string[] tags)
    {
        StartSdk();
        var overlay = TesterGUI.Instance ?? throw new InvalidOperationException("No overlay.");
        overlay.Sequence = sequence;
        overlay.ParseSequence();
        Assert.Equal(tags, overlay.SequenceTags);
    }

    [IsolatedFact]
    public void TheProvidersTableCachesAndShowsOnOneProviderAndListsTheOthers()
    {
        StartSdk("AA");
        var table = SceneObject.Spawn("Table").Add(new ProvidersGUI());
        table.ShowProvidersGUI();
        var network = Running("AA");
        network.HasFill = false;

        Assert.DoesNotContain(table.Started.Keys, tag => tag.Equals("empty", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("AA", table.Started.Keys);
        Assert.Empty(table.NotStarted);
        Assert.Equal(["Cache AD", "Show BANNER", "Cache VIDEO"], table.ButtonsOf("AA", network));

        table.Press("AA", network, "Cache AD");
        network.HasFill = true;
        Run(2.5f);
        Assert.Equal(["Show AD", "Show BANNER", "Show VIDEO"], table.ButtonsOf("AA", network));

        table.Press("AA", network, "Show AD");
        Assert.True(table.IsAdDisplayed);
        network.EndAd();
        Step(2);
        Assert.False(table.IsAdDisplayed);
        Assert.Equal("Cache AD", table.ButtonsOf("AA", network).First());
        Assert.Contains("AA cache ad", ScriptedNetwork.Calls);
        Assert.Contains("AA ad TesterGUI", ScriptedNetwork.Calls);
    }

    void Drag(params Vector2[] corners)
    {
        InputQueue.Move(corners[0]);
        InputQueue.Press();
        Step(1);
        foreach (var corner in corners.Skip(1))
        {
            InputQueue.Move(Middle);
            Step(1);
            InputQueue.Move(corner);
            Step(1);
        }
        InputQueue.Release();
        Step(1);
    }
}
