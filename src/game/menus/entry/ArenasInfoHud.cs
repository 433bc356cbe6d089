using Gameplay;
using Keystane;
using Keystane.UI;
using Modules;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using UI.ScrollList;

namespace Quiverhall.Game.Entry;

/// <summary>
/// Every arena from the highest down, with the parts that each brings. It opens on the arena last shown and glides
/// to the player's own; an arena reached since then is celebrated on the way.
/// </summary>
public class ArenasInfoHud : HudWindow
{
    /// <summary>Whether the menu's pages could be swiped before the overview came over them.</summary>
    bool pagesWereScrolling = true;

    const float Gap = 16;

    public required Template<FullArenaInfo> fullArenaInfoPrefab;
    public required SceneObject arenasParent;
    public required ScrollRectWithTreshold scroll;

    /// <summary>The burst as a new arena opens; a window without it opens the arena quietly.</summary>
    public ParticleEmitter? arenaUnlockedParticles;

    readonly List<FullArenaInfo> arenas = [];
    int currentArena;
    int startFocusId;
    bool startFocus;
    bool focusing;
    bool playParticles;
    float focusPosition;

    /// <summary>The scroll to the new arena while it plays; none otherwise.</summary>
    Sequence? scrollSequence;

    public IReadOnlyList<FullArenaInfo> Arenas => arenas;

    public int CurrentArena => currentArena;

    static int ArenaCount => Modes.GameModesConfig.Instance.Standard.Stakes.Count;

    protected override void Initialize()
    {
        base.Initialize();
        int count = ArenaCount;
        for (int i = 0; i < count; i++)
        {
            var card = fullArenaInfoPrefab.Instantiate(arenasParent);
            card.SetArenaData(count - 1 - i, scroll, last: i == 0);
            arenas.Add(card);
        }
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        // The tour's hand points at a control of the menu that the overview now covers: left up, its hole would let taps
        // reach only the overview's card beneath it, which does nothing, and the player following it would be stuck.
        // Nor may the pages be swiped under the overview, which would bring a page that points the hand again.
        Core.UI.GetWindow<Quiverhall.Game.Tutorial.ForceClickHud>()?.Hide();
        if (Core.UI.GetWindow<UI.Menu.MenuHud>() is { PageScroll: { } pages })
            (pagesWereScrolling, pages.Enabled) = (pages.Enabled, false);
        int count = arenas.Count;
        int reached = GameStateData.league ?? 0;
        currentArena = Math.Min(reached, Math.Max(count - 1, 0));
        foreach (var card in arenas)
            card.UpdateCurrentArena(currentArena);
        var app = Core.Require<AppModule>();
        if (DefinedProperties.SeenArenasList.Value)
            startFocusId = app.LastDisplayedArena.Value - 1;
        else
        {
            startFocusId = count - 1;
            DefinedProperties.SeenArenasList.Value = true;
        }
        playParticles = reached - 1 > startFocusId && reached > app.MaxDisplayedArena.Value;
        if (playParticles)
        {
            GameStates.MenuState.StopMenuMusic(true);
            Core.Audio.Play("level_up", GameStates.MenuState.PlayMenuMusic);
        }
        if (reached - 1 != startFocusId)
            scroll.Enabled = false;
        app.LastDisplayedArena.Value = reached;
        app.MaxDisplayedArena.Value = Math.Max(app.MaxDisplayedArena.Value, reached);
        startFocus = true;
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (currentArena != startFocusId + 1)
        {
            focusPosition = PositionOf(currentArena);
            focusing = true;
        }
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        StopFocus();
        if (Core.UI.GetWindow<UI.Menu.MenuHud>() is { PageScroll: { } pages })
            pages.Enabled = pagesWereScrolling;
    }

    protected override void Deinitialize()
    {
        StopFocus();
        base.Deinitialize();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (startFocus)
        {
            startFocus = false;
            scroll.VerticalPosition = PositionOf(startFocusId);
        }
        if (focusing && scrollSequence is null)
            GlideToCurrentArena();
    }

    void GlideToCurrentArena()
    {
        focusing = false;
        float steps = Math.Abs(startFocusId - currentArena + 1) * 0.25f;
        var sequence = Tween
            .Sequence()
            .Append(
                Tween
                    .Value(scroll.VerticalPosition, focusPosition, steps + 0.25f, at => scroll.VerticalPosition = at)
                    .Eased(Ease.InOutCubic)
            );
        if (playParticles && arenas.Find(card => card.ArenaId == currentArena - 1) is { } reached)
        {
            var body = reached.arenaInfo.Owner;
            sequence.Insert(steps, body.TweenScale(0.8f, 0.25f).Eased(Ease.OutCubic));
            sequence.Insert(steps + 0.25f, body.TweenScale(1, 0.25f).Eased(Ease.OutBack));
            sequence.InsertCallback(steps + 0.15f, () => arenaUnlockedParticles?.Play());
        }
        scrollSequence = sequence
            .OnComplete(() =>
            {
                if (playParticles)
                    // The message dialog is one the configuration may leave out.
                    Core.UI.DefinedWindows.MessageDialog?.Show("congratulations", "doubleOutModeUnlocked", ["okText"]);
                scroll.Enabled = true;
                scrollSequence = null;
            })
            .For(this);
    }

    void StopFocus()
    {
        scroll.Enabled = true;
        scrollSequence?.Kill();
        scrollSequence = null;
    }

    /// <summary>The scroll position that brings an arena's card to the top: 1 at the top of the list, 0 at its end.</summary>
    float PositionOf(int arena)
    {
        float content = scroll.Content.Size.Y;
        float viewport = scroll.View.Size.Y;
        int index = arenas.FindIndex(card => card.ArenaId == arena);
        if (index <= 0 || content <= viewport)
            return 1;
        float above = arenas.Take(index).Sum(card => card.Rect.Size.Y + Gap);
        return 1 - Maths.Clamp01(above / (content - viewport));
    }
}
