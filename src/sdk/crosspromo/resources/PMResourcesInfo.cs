using System.Globalization;

namespace PMResources;

/// <summary>What a cached resource is.</summary>
public enum PMNResourceType
{
    texture = 0,
    text_asset = 1,
    mesh = 2,
}

/// <summary>Where a cached resource lies.</summary>
public enum PMNResourcePlace
{
    /// <summary>Built into the application, loaded by its resource path.</summary>
    engine_resource = 0,

    /// <summary>A file in the cache directory.</summary>
    normal_file = 1,

    /// <summary>A remote file that has not been downloaded yet.</summary>
    url = 2,
}

/// <summary>One entry of the cache's index.</summary>
public class PMResource(PMNResourceType type, PMNResourcePlace place, string path)
{
    public PMNResourceType type = type;
    public PMNResourcePlace place = place;

    /// <summary>The resource path, the file name below the cache directory (beginning with "/"), or the address.</summary>
    public string path = path;
}

/// <summary>The cache's index, kept as a small text file so that a later run finds what was downloaded.</summary>
public class PMResourcesInfo
{
    const string Version = "version 2";

    public bool cacheOnlyOnDemand;
    public Dictionary<string, PMResource>? resources = [];

    public bool Serialize(string path)
    {
        try
        {
            var lines = new List<string> { cacheOnlyOnDemand ? "1" : "0", Version };
            if (resources is not null)
            {
                lines.Add(resources.Count.ToString(CultureInfo.InvariantCulture));
                foreach (var (tag, resource) in resources)
                {
                    lines.Add(tag);
                    lines.Add(((int)resource.type).ToString(CultureInfo.InvariantCulture));
                    lines.Add(((int)resource.place).ToString(CultureInfo.InvariantCulture));
                    lines.Add(resource.path);
                }
            }
            Files.Write(path, string.Join(Environment.NewLine, lines) + Environment.NewLine);
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return false;
        }
    }

    /// <summary>An index of another version reads as empty; one that cannot be read fails.</summary>
    public bool DeserializeAndLoad(string path)
    {
        resources = [];
        try
        {
            using var reader = new StreamReader(path);
            cacheOnlyOnDemand = Next(reader).StartsWith('1');
            if (Next(reader) != Version)
                return true;
            int count = int.Parse(Next(reader), CultureInfo.InvariantCulture);
            for (int i = 0; i < count; i++)
            {
                string tag = Next(reader);
                var type = (PMNResourceType)int.Parse(Next(reader), CultureInfo.InvariantCulture);
                var place = (PMNResourcePlace)int.Parse(Next(reader), CultureInfo.InvariantCulture);
                resources.Add(tag, new PMResource(type, place, Next(reader)));
            }
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Error("Exception during deserialize and load " + exception.Message);
            return false;
        }
    }

    static string Next(StreamReader reader) =>
        reader.ReadLine() ?? throw new InvalidDataException("The index ends too early.");
}
