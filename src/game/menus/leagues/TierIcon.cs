/*
 * Shows a league's emblem and name: SetTier clamps the tier and looks both up, skipping whichever
 * has nowhere to go.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Game.Leagues;

/// <summary>A league's emblem, with its name when there is a label for it.</summary>
public class TierIcon : Behaviour
{
    public Picture[] tierImages = [];
    public Label? tierNameLabel;

    public void SetTier(int tier)
    {
        int index = TiersController.GetClampedTier(tier);
        // A tier past the last sprite shares it: with 5 sprites, index 7 shows sprite 4.
        if (tierImages.Length > 0 && SpritesProvider.Instance is { TierImages.Length: > 0 } sprites)
            tierImages[0].Sprite = sprites.TierImages[Math.Min(index, sprites.TierImages.Length - 1)];
        if (tierNameLabel is not null && TiersController.GetLeague(index) is { } league)
            tierNameLabel.SetText(league.LeagueNameLocaleKey);
    }
}
