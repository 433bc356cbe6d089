namespace PMResources;

/// <summary>One download taken from the queue.</summary>
public readonly record struct PMDownloadedResource(PMNResourceType type, string tag, string url, int tryCount);
