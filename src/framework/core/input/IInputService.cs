namespace Keystane.Input;

/// <summary>Owns the object through which touches reach the user interface.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/inputServiceType", "Keystane.Input.InputService")]
[ServiceInitializationConfiguration(true)]
public interface IInputService : ICoreService
{
    /// <summary>Null when the configuration asks for none.</summary>
    EventSystem? EventSystem { get; }
}

/// <summary>The former name of <see cref="IInputService"/>.</summary>
[Obsolete("IInputModule is obsolete. Use IInputService instead.")]
public interface IInputModule : IInputService;
