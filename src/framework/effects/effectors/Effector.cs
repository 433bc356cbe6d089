using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Keystane.Effects;

/// <summary>Turns the value that an effect hands it, normally from 0 to 1, into one kind of change to its object.</summary>
public abstract class Effector : Behaviour
{
    protected EffectorData? internalData;

    public virtual bool AssignData(EffectorData? newData)
    {
        internalData = newData;
        if (newData is null)
            Log.Error("The assigned data is null. Effector can't work properly w/o it. It won't be created.");
        return newData is not null;
    }

    public virtual void Process(Curve defaultCurve, EffectBehaviour behaviour, bool transition)
    {
        if (internalData is not { } data)
            return;
        float time = Utility.Math.TransformedLerp(data.spanStart, data.spanEnd, 0, 1, behaviour.Progress, true);
        float value = (data.overrideAnimationCurve ? data.animationCurve : defaultCurve).Evaluate(time);
        if (behaviour.Data.behaviour == BehaviourType.PlayReverse)
            ProcessPlayReversed(value, transition);
        else
            ProcessPlayForward(value, transition);
    }

    public abstract void ProcessPlayForward(float t, bool transition);

    public virtual void ProcessPlayReversed(float t, bool transition) => ProcessPlayForward(1 - t, transition);

    /// <summary>Returns to the start state.</summary>
    public abstract void Reset();

    /// <summary>Reads the assigned data as the effector's own class; data of any other class leaves the defaults.</summary>
    protected bool Adopt<T>(out T typed)
        where T : EffectorData, new()
    {
        typed = internalData as T ?? new();
        if (internalData is not (null or T))
            Log.Error($"The assigned data can't be cast to {typeof(T).Name}. Assuming defaults.");
        return internalData is T;
    }
}

/// <summary>An effector that changes how its object is drawn.</summary>
public abstract class RendererEffector : Effector
{
    public RenderInfo? Renderer => field ??= FindRenderer();

    RenderInfo? FindRenderer()
    {
        if (Owner.Get<CanvasGroup>() is { } group)
            return new CanvasGroupRenderInfo(group);
        if (Owner.Get<Graphic>() is not null)
            return new GraphicRenderInfo(Owner);
        if (Owner.Get<Renderer>() is not null)
            return new RendererRenderInfo(Owner);
        Log.Error("Can't find matching renderer in this effect's object!");
        return null;
    }
}

/// <summary>An effector that moves its object, by reporting to the object's one transformations controller.</summary>
public abstract class TransformEffector : Effector
{
    /// <summary>Read it after <see cref="Transform"/>, whose first use hands it out.</summary>
    public int TransformationId { get; set; }

    public TransformationsController Transform => field ??= Register();

    TransformationsController Register()
    {
        if (Owner.Get<TransformationsController>() is not { } controller)
        {
            controller = Owner.Add<TransformationsController>();
            controller.Initialize();
        }
        TransformationId = controller.Register(this);
        return controller;
    }
}
