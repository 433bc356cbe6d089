using System.Xml;

namespace FWSDK;

/// <summary>Downloads a configuration document: any root element whose children are the parameters.</summary>
public sealed class XmlLoader : Behaviour
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>The folder for downloaded documents, created when it is missing.</summary>
    public static string GetXmlDirectoryPath() =>
        Directory.CreateDirectory(Path.Combine(PMUtils.PersistentDataPath, "PMXmls")).FullName;

    /// <exception cref="XmlException">The text is no well-formed document, or declares a document type.</exception>
    public static XmlDocument ReadDocument(string xml)
    {
        var document = new XmlDocument();
        using var reader = XmlReader.Create(new StringReader(xml));
        document.Load(reader);
        return document;
    }

    /// <summary>Each child element's name with its text; a later element replaces an earlier one of its name.</summary>
    public static Dictionary<string, string> ReadParameters(XmlDocument document)
    {
        var parameters = new Dictionary<string, string>();
        foreach (var element in document.DocumentElement?.ChildNodes.OfType<XmlElement>() ?? [])
            parameters[element.Name] = element.InnerText;
        return parameters;
    }

    /// <summary>Answers in a later frame, with null when the document could not be had.</summary>
    public void Load(string address, Action<Dictionary<string, string>?> done) => StartRoutine(Download(address, done));

    static IEnumerator<Wait> Download(string address, Action<Dictionary<string, string>?> done)
    {
        var transfer = Http.Send(new HttpCall(address) { Timeout = Timeout });
        yield return transfer;
        done(Read(address, transfer));
    }

    static Dictionary<string, string>? Read(string address, HttpTransfer transfer)
    {
        string? error = transfer.Error;
        try
        {
            if (error is null)
                return ReadParameters(ReadDocument(transfer.Text));
        }
        catch (XmlException exception)
        {
            error = exception.Message;
        }
        FWLogger.Warning($"XmlLoader :: cannot load {address}: {error}");
        return null;
    }
}
