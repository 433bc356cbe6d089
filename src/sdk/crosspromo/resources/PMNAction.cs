/*
 * Shapes the cache's event handlers; contravariance admits handlers taking wider types.
 */
namespace PMResources;

public delegate void PMNAction<in T>(T value);

public delegate void PMNAction<in T1, in T2>(T1 first, T2 second);
