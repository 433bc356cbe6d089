using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Ui;

/// <summary>
/// The behaviours of one object that painting reads, found once after each change of its behaviours: a screen's tree
/// is walked several times a frame to learn which parts changed, and looking them up one by one on every object was
/// a large share of the painting's time.
/// </summary>
sealed class PaintParts
{
    public static readonly PaintParts None = new(null, null, null, null, null);

    PaintParts(Graphic? graphic, CanvasGroup? group, ParticleEmitter? emitter, Mask? mask, Canvas? canvas)
    {
        Graphic = graphic;
        Group = group;
        Emitter = emitter;
        Mask = mask;
        Canvas = canvas;
    }

    public Graphic? Graphic { get; }
    public CanvasGroup? Group { get; }
    public ParticleEmitter? Emitter { get; }
    public Mask? Mask { get; }
    public Canvas? Canvas { get; }

    /// <summary>The first of each kind, as <see cref="SceneObject.Get{T}"/> finds it.</summary>
    public static PaintParts Of(IReadOnlyList<Behaviour> behaviours)
    {
        Graphic? graphic = null;
        CanvasGroup? group = null;
        ParticleEmitter? emitter = null;
        Mask? mask = null;
        Canvas? canvas = null;
        for (int i = 0; i < behaviours.Count; i++)
        {
            // Each kind apart, since a behaviour may be of more than one.
            Behaviour behaviour = behaviours[i];
            graphic ??= behaviour as Graphic;
            group ??= behaviour as CanvasGroup;
            emitter ??= behaviour as ParticleEmitter;
            mask ??= behaviour as Mask;
            canvas ??= behaviour as Canvas;
        }
        return graphic is null && group is null && emitter is null && mask is null && canvas is null
            ? None
            : new(graphic, group, emitter, mask, canvas);
    }
}
