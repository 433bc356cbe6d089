namespace Keystane;

/// <summary>The former name of <see cref="ICoreServiceBase"/>.</summary>
[Obsolete("ICoreModuleBase is obsolete. Use ICoreServiceBase instead.")]
public interface ICoreModuleBase : ICoreServiceBase;

/// <summary>The former name of <see cref="ICoreService"/>.</summary>
[Obsolete("ICoreModule is obsolete. Use ICoreService instead.")]
public interface ICoreModule : ICoreService;

/// <summary>The former name of <see cref="IAsyncCoreService"/>.</summary>
[Obsolete("IAsyncCoreModule is obsolete. Use IAsyncCoreService instead.")]
public interface IAsyncCoreModule : IAsyncCoreService;
