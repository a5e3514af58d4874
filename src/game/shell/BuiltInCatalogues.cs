/*
 * Registers four JSON texts as resources under fixed paths, so that a load by path finds them;
 * only the first depends on the running game, through its tag and identifier.
 */
namespace Glyphora;

/// <summary>The cross-promotion files as shipped: they know only this game, and promote nothing.</summary>
public static class BuiltInCatalogues
{
    public static void Register(string ownTag)
    {
        // With two dollar signs only doubled braces are filled in, so single ones stay JSON. The
        // tag goes in unescaped and must hold no quotes or backslashes.
        Add("svc-dynamic-links/appsidentifiersstate-2", $$"""
            {
              "_schemaVersion": "20180124",
              "_codeVersion": 0,
              "_identifiers": [{ "_tag": "{{ownTag}}", "_googlePackageName": "{{Application.Identifier}}" }]
            }
            """);
        Add("svc-dynamic-links/appscountriesstate-1", """{ "_schemaVersion": "20181211", "_codeVersion": 0, "_apps": [] }""");
        Add("svc-cross-promotion/google-crosspromostate-3", """
            {
              "codeVersion": 0,
              "priorities": [{ "userType": 0, "languages": [{ "language": 0, "tags": [] }] }],
              "inappPriorities": []
            }
            """);
        Add("svc-cross-promotion/google-crosspromobundles-2", """{ "codeVersion": 0, "bundles": [] }""");
    }

    private static void Add(string path, string json) => Resources.Register(path, () => new TextAsset(json));
}
