using System.Text.Json;
using System.Text.Json.Nodes;

namespace NumberIsles.Engine;

/// <summary>Reading the JSON object behind a store, with the damaged-file rules both stores share.</summary>
internal static class JsonStoreFile
{
    /// <summary>
    /// The file's top-level object, empty when there is no file. A file that does not parse (or that
    /// <paramref name="check"/> rejects) is set aside and logged, and the store starts empty.
    /// <paramref name="writable"/> is false when the file could neither be read nor moved: writing then would destroy it.
    /// </summary>
    public static JsonObject Load(string path, string what, Func<JsonObject, string?> check, out bool writable)
    {
        writable = true;
        string? text;
        try { text = AtomicFile.ReadAllTextOrNull(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            Debug.LogError($"The {what} '{path}' could not be read ({e.Message}); it is left as it is and nothing will be written over it in this run.");
            return new JsonObject();
        }
        if (text == null) return new JsonObject();

        string? problem;
        JsonObject? root = null;
        try
        {
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true }) as JsonObject;
            problem = root == null ? "it does not hold a JSON object" : check(root);
        }
        catch (JsonException e) { problem = e.Message; }

        if (problem == null) return root!;
        try
        {
            var aside = AtomicFile.SetAside(path);
            Debug.LogError($"The {what} '{path}' is damaged ({problem}); it was kept as '{aside}' and the game goes on without its entries.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            Debug.LogError($"The {what} '{path}' is damaged ({problem}) and could not be set aside ({e.Message}); it is left as it is and nothing will be written over it in this run.");
        }
        return new JsonObject();
    }

    /// <summary>Writes atomically; logs and returns false when the write fails (the old file then stays as it was).</summary>
    public static bool Write(string path, string what, string text, bool writable)
    {
        if (!writable)
        {
            Debug.LogError($"The {what} is not written to '{path}': the file there could not be read or set aside, and it is kept.");
            return false;
        }
        try
        {
            AtomicFile.WriteAllText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The {what} could not be written to '{path}' ({e.Message}); the file keeps what it held before.");
            return false;
        }
    }
}
