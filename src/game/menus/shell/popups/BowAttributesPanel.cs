using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace UI.Menu;

/// <summary>One attribute of a part: its icon, name and meaning, and its value against the best its rarity reaches.</summary>
public class BowAttributesPanel : Behaviour
{
    public required Label attributeNameLabel;
    public required Label attributeDescriptionLabel;
    public required Label attributeValueLabel;
    public required Picture attributeImage;
    public required Slider attributeValueSlider;

    public void SetPanel(string bowAttribute, int level, int maxlevel)
    {
        attributeNameLabel.SetText(bowAttribute);
        attributeDescriptionLabel.SetText(bowAttribute + "Description");
        if (SpritesProvider.Required.GetBowAttributeIconSprite("stats_" + bowAttribute) is { } icon)
            attributeImage.Sprite = icon;
        attributeValueLabel.SetTextDirectly(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        attributeValueSlider.Value = maxlevel > 0 ? Math.Clamp((float)level / maxlevel, 0, 1) : 0;
    }
}
