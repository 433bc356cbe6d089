namespace Quiverhall.Game.Match;

/// <summary>Marks a system that a cascade accepts.</summary>
public interface IBaseSystem;

/// <summary>A system with work to do once, when its cascade is built.</summary>
public interface IInitializeSystem : IBaseSystem
{
    void Initialize();
}

/// <summary>A system with work to do on every frame.</summary>
public interface IExecuteSystem : IBaseSystem
{
    void Execute();
}

/// <summary>A system with work to do once, when its cascade goes away.</summary>
public interface ITearDownSystem : IBaseSystem
{
    void TearDown();
}

/// <summary>Frame work that runs after every execute system. Not a base system: a cleanup system must be one of the others too.</summary>
public interface ICleanupSystem
{
    void Execute();
}
