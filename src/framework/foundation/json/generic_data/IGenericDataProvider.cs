using Keystane.Data;

namespace Keystane.Serialization.Json;

/// <summary>A root object that keeps untyped data for some of its fields, under the fields' paths.</summary>
public interface IGenericDataProvider
{
    PropertyTree GenericData { get; }

    void MarkDirty();
    void UpdateIfDirty();
    PropertyTree? GetGenericData(string path);
    PropertyTree GetOrCreateGenericData(string path);
}
