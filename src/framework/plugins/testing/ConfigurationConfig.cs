using Keystane.Data;
using Keystane.Serialization.Json;

namespace Keystane.TestPlugins.Configuration;

/// <summary>The test review flag and remote parameters.</summary>
public class ConfigurationConfig
{
    public bool isInReview;
    public ParametersDictionary parameters = new();
}

/// <summary>One remote parameter.</summary>
public class ConfigParameter
{
    public string key = "";
    public string value = "";
}

/// <summary>Parameters that are written as the members of one object, and are read from the document itself.</summary>
public class ParametersDictionary : ICustomJsonSerialization
{
    public List<ConfigParameter> parameterList = [];

    public PropertyTree Serialize()
    {
        var tree = new PropertyTree();
        foreach (var parameter in parameterList.Where(parameter => !string.IsNullOrEmpty(parameter.key)))
            tree.AddProperty(parameter.key, parameter.value);
        return tree;
    }

    public void Deserialize(PropertyTree propertyTree) => parameterList.Clear();
}
