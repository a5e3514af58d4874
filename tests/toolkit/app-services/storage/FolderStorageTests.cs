/*
 * Checks the storage client against the test storage: storing, fetching and deleting files,
 * reading bodies as JSON, XML, text, images or audio, and reporting those that cannot be read.
 * Publish places a body, and Await runs a callback-style request to its end and returns the
 * response. Failure wraps Await for requests that are expected to fail and hands back the message.
 * The last test also inspects the log, as messages and log lines must obey the same limits.
 */
using System.Net;
using Quil.ToolKit.StorageServices.FileStorage;
using Quil.ToolKit.StorageServices.RestClient.Helpers;
using Quil.ToolKit.StorageServices.RestClient.Http;
using static Quil.ToolKit.StorageServices.FileStorage.FileLoader;

namespace Glyphora.Tests.Storage;

public class FolderStorageTests : StorageTest
{
    [GameFact]
    public void FilesArePutFetchedAndDeletedWithTheStatusesOfAServer()
    {
        var service = Client.StorageService;

        Assert.Equal(
            HttpStatusCode.Created, Await<RestResponse>(done => service.PutBlob(done, [7], "a/b", "c d", "x/y")).StatusCode);
        // Repeated slashes collapse, the outer ones are dropped and %20 is decoded, so this finds
        // the file stored as "c d" in a/b.
        Assert.Equal([7], Await<IRestResponse<byte[]>>(done => service.GetBlob(done, "/a////b///c%20d/")).Data);
        Assert.EndsWith("/a/b/c", Await<IRestResponse<byte[]>>(done => service.GetBlob(done, "/a////b///c/")).Url);
        Assert.False(Await<RestResponse>(done => service.DeleteBlob(done, "a/b", "c d")).IsError);
        // Reading after the delete shows that the file is really gone, and that a missing file is
        // reported by status.
        Assert.Equal(HttpStatusCode.NotFound, Await<RestResponse>(done => service.GetTextBlob(done, "a/b/c d")).StatusCode);
    }

    [GameFact]
    public void BodiesAreReadAsTheTypeAskedFor()
    {
        Publish("object", """{"count": 2}""");
        Publish("array", """[{"count": 3}]""");
        // The root element carries the name of the Item class below, and its child the name of the
        // field, so renaming either breaks this sample.
        Publish("xml", """<?xml version="1.0" encoding="utf-8"?><Item><count>4</count></Item>""");
        Publish("image", ImageFile.EncodePng(5, 1, new Color32[5]));

        Assert.Equal(2, Await<IRestResponse<Item>>(done => GetJsonBlob(LoadSet.Default, done, "object")).Data!.count);
        Assert.Equal(3, Await<IRestResponse<Item[]>>(done => GetJsonArrayBlob(LoadSet.SHELL, done, "array")).Data![0].count);
        Assert.Equal(4, Await<IRestResponse<Item>>(done => GetXmlBlob((LoadSet)3, done, "xml")).Data!.count);
        Assert.Equal(5, Await<IRestResponse<Texture2D>>(done => GetImageBlob(LoadSet.Default, done, "image")).Data!.Width);
    }

    [GameFact]
    public void ABodyThatCannotBeUsedIsAFailure()
    {
        Publish("empty", "");
        Publish("junk", "[{]");

        // An empty body counts as an error even though the file exists.
        Assert.Equal("Response has empty body", Await<RestResponse>(done => GetTextBlob(0, done, "empty")).ErrorMessage);
        Assert.StartsWith("Failed to parse object of type: ", Failure<Item>(done => GetJsonBlob(0, done, "junk")));
        Assert.StartsWith("Failed to parse object of type: ", Failure<Item>(done => GetXmlBlob(0, done, "junk")));
        Assert.StartsWith(
            "Failed to parse an array of objects of type: ", Failure<Item[]>(done => GetJsonArrayBlob(0, done, "junk")));
        // A missing file must be reported by its status and not as a parse failure, though the
        // same reader is used.
        Assert.EndsWith("NotFound", Failure<Item[]>(done => GetJsonArrayBlob(0, done, "absent")));
        Assert.NotNull(Failure<Texture2D>(done => GetImageBlob(0, done, "junk")));
        Assert.NotNull(Failure<AudioClip>(done => GetAudioBlob(0, done, "junk")));
        // Called directly, the array helper answers unreadable text with null instead of throwing.
        Assert.Null(JsonHelper.FromJsonArray<Item>("[{]"));
    }

    [GameFact]
    public void AHostileBodyReachesTheLogEscapedAndCut()
    {
        // Holds a terminal escape, a bell, a line break followed by a made-up log line, a control
        // character above ASCII, and enough letters to pass the length limit.
        var hostile = "\u001b[2J\u0007<x>\nforged line\r\u009b" + new string('A', 5000);
        Publish("hostile", hostile);
        // Escaped in JSON, the same characters come out of the reader whole, into whatever it says of them.
        var escaped = Json.Write(hostile);
        // The text is used both as a value of the wrong type and as a property name, so that a
        // parser message quoting either one has to be cleaned too.
        Publish("escaped", $$"""{"count": {{escaped}}, {{escaped}}: 1}""");

        string[] failures =
        [
            Failure<Item>(done => GetJsonBlob(0, done, "hostile")) ?? "",
            Failure<Item>(done => GetXmlBlob(0, done, "hostile")) ?? "",
            Failure<Item[]>(done => GetJsonArrayBlob(0, done, "hostile")) ?? "",
            Failure<Item>(done => GetJsonBlob(0, done, "escaped")) ?? "",
            Failure<Item[]>(done => GetJsonArrayBlob(0, done, "escaped")) ?? "",
        ];

        // A missing message was turned into "" above, so this makes sure that there is text to
        // check in all five cases.
        Assert.DoesNotContain("", failures);
        Assert.All(
            [.. failures, .. Logged.Select(line => line.Text)],
            text => Assert.False(
                text.Any(character => char.IsControl(character) && character != '\n') || text.Contains("\nforged")
                || text.Length > 1000,
                $"Printed raw: {text[..Math.Min(text.Length, 80)]}"));
    }

    /// <summary>
    /// The error flag is asserted first, so a request that unexpectedly succeeds fails the test
    /// here and not in a later comparison of messages.
    /// </summary>
    private string? Failure<T>(Action<Action<IRestResponse<T>>> fetch)
    {
        var response = Await(fetch);
        Assert.True(response.IsError);
        return response.ErrorMessage;
    }

    public sealed class Item
    {
        public int count;
    }
}
