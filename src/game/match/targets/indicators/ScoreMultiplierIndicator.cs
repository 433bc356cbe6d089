using System.Globalization;
using Gameplay;
using Keystane;
using Keystane.Localization;
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>
/// The comeback multiplier of the current full turn, as "SCORE 2x" on a target, so that a hit worth double is seen to
/// be; a turn that scores as it is shows nothing.
/// </summary>
public sealed class ScoreMultiplierIndicator : Behaviour
{
    public const float DEFAULT_LABEL_SCALE = 0.065f;
    public const int DEFAULT_LABEL_CHARS_COUNT = 8;

    public required TextRenderer multiplierLabel;
    public required TextRenderer multiplierLabelShadow;
    GameModesList? cachedGameModesList;
    public int displayedMultiplier = -1;

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        // A target shown outside a match, as a gallery shows one, has no rounds and shows no multiplier.
        cachedGameModesList ??= GameDIContainer.Instance?.GetReference<GameModesList>();
        if (cachedGameModesList?.Current is not { BowMode: { } bowMode } round)
            return;
        int multiplier = (int)bowMode.GetCombackMultiplier(round.currentFullTurn);
        if (multiplier == displayedMultiplier)
            return;
        // The word is the framework's; a board shown without it reads the key.
        var locale = Core.GetService<ILocaleService>();
        string word = locale?.GetString("score") ?? "score";
        string text =
            $"{word.ToUpper(CultureInfo.CurrentCulture)} {multiplier.ToString(CultureInfo.InvariantCulture)}x";
        var scale = new Vector3(DistanceIndicator.ScaleFor(text, DEFAULT_LABEL_SCALE, DEFAULT_LABEL_CHARS_COUNT));
        // The scene's letters are placed from left to right as they come: a right-to-left word is joined and turned first.
        string drawn = locale?.ApplyBiDi(text) ?? text;
        foreach (TextRenderer label in (ReadOnlySpan<TextRenderer>)[multiplierLabel, multiplierLabelShadow])
        {
            label.Text = drawn;
            label.Owner.LocalScale = scale;
            label.Enabled = multiplier > 1;
        }
        displayedMultiplier = multiplier;
    }
}
