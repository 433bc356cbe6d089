using Keystane;
using Keystane.UI;
using Quiverhall.Content;
using Quiverhall.Harness;
using UI.Menu.Play;

namespace Quiverhall.Game.Tests;

/// <summary>A chest slot's unlock badge, which the first slot of the row shows at the screen's very edge.</summary>
public class ChestSlotBadgeTests : GameGallery
{
    public ChestSlotBadgeTests() => StartCatalogue();

    [IsolatedTheory]
    [MemberData(nameof(Languages))]
    public void TheBadgeStaysOnItsSlotWithItsWholeText(string language)
    {
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        var slot = (RectObject)Show(ChestSlotContent.NormalSlot(0));
        var badge = slot.Require<UINormalChestSlot>().tapToUnlockPanel!;
        badge.SetActive(true);
        Run(0.1f);

        var face = ((RectObject)badge.Parent!).WorldBounds;
        var bounds = ((RectObject)badge).WorldBounds;
        Assert.True(
            bounds.X >= face.X - 0.001f && bounds.Max.X <= face.Max.X + 0.001f,
            $"The badge spans {bounds.X} to {bounds.Max.X}, wider than its slot from {face.X} to {face.Max.X}."
        );
        var label = badge.GetInChildren<Label>()!;
        Assert.NotEqual("tapToUnlock", label.Text);
        Assert.True(label.Layout.Size.X <= label.Rect.Size.X + 0.5f, "The badge's text runs past its ends.");
        // It fits by being short, not by shrinking under the smallest type.
        Assert.True(label.FontSize >= 30, $"\"{label.Text}\" shrinks to {label.FontSize} to fit its badge.");
    }
}
