using System.Xml;
using System.Xml.Serialization;

namespace Quil.ToolKit.StorageServices.RestClient.Helpers;

/// <summary>Reads XML. Document type definitions are refused, since the text may come from a server.</summary>
public static class XmlHelper
{
    public static T? FromXml<T>(string xml)
    {
        using var reader = XmlReader.Create(new StringReader(xml));
        return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
    }

    public static string LoadResourceText(string resourceName) =>
        Resources.Load<TextAsset>(resourceName)?.Text
            ?? throw new FileNotFoundException($"There is no text at '{resourceName}'.");

    public static XmlDocument LoadResourceDocument(string resourceName)
    {
        using var reader = XmlReader.Create(new StringReader(LoadResourceText(resourceName)));
        var document = new XmlDocument();
        document.Load(reader);
        return document;
    }

    /// <summary>The text of a file that is packaged with the application.</summary>
    public static string LoadAsset(string filePath, string extension = ".xml") =>
        Host.Current.Storage.ReadText(Path.Join(Host.Current.Storage.ContentFolder, filePath + extension));
}
