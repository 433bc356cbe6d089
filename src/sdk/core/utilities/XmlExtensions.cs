using System.Xml;

namespace SolvaryExtension;

/// <summary>Looks up the attributes and direct children of an element by their exact names.</summary>
public static class XmlExtensions
{
    public static bool HasAttribute(this XmlNode node, string atr) => node.GetAttribute(atr) is not null;

    public static string? GetAttribute(this XmlNode node, string atr) => node.Attributes?[atr]?.Value;

    public static XmlNode? GetChild(this XmlNode node, string child) => node.GetChildsWithName(child).FirstOrDefault();

    public static List<XmlNode> GetChildsWithName(this XmlNode node, string child) =>
        [.. node.ChildNodes.Cast<XmlNode>().Where(candidate => candidate.Name == child)];
}
