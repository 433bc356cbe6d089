namespace FWSDK;

/// <summary>A key with its value.</summary>
public record struct PMPair<TKey, TValue>(TKey Key, TValue Value);
