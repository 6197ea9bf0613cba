using System.Text.Json;
using System.Text.Json.Nodes;

namespace NumberIsles.Engine;

/// <summary>Reading and writing the file behind a store, with the damaged-file rules both stores share.</summary>
internal static class JsonStoreFile
{
    /// <summary>
    /// The file's text, null when there is none. Temporaries left by killed writers go first. A file over
    /// <paramref name="maxBytes"/> is set aside as damaged. <paramref name="writable"/> is false when the
    /// file could neither be read nor moved: writing then would destroy it.
    /// </summary>
    public static string? ReadText(string path, string what, long maxBytes, out bool writable)
    {
        writable = true;
        AtomicFile.RemoveStaleTemporaries(path);
        if (Directory.Exists(path))
        {
            writable = false;
            Debug.LogError($"The {what} '{path}' is a folder, not a file; it is left as it is and nothing is saved in this run.");
            return null;
        }
        if (DataFile.Oddity(path) is string odd)
        {
            // Opening it could wait for ever (a pipe) or never end (a device): it is damage, not data.
            writable = SetAside(path, what, $"it is {odd}, not a regular file", kept: 0, copy: false);
            return null;
        }
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > maxBytes)
            {
                writable = SetAside(path, what, $"it is {info.Length} bytes, more than the {maxBytes} it may hold", kept: 0, copy: false);
                return null;
            }
            return AtomicFile.ReadAllTextOrNull(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            Debug.LogError($"The {what} '{path}' could not be read ({LogText.Message(e)}); it is left as it is and nothing will be written over it in this run.");
            return null;
        }
    }

    /// <summary>
    /// Keeps a damaged file as "name.damaged-…" and logs why. With entries <paramref name="kept"/> the original
    /// is copied (the caller writes the sound entries back over it); otherwise it is moved. False when it could
    /// not be set aside: the file must then not be written over.
    /// </summary>
    public static bool SetAside(string path, string what, string problem, int kept, bool copy)
    {
        // The problem may quote the file (a key, a parser's message): it is cut so the line stays one line.
        problem = LogText.Message(problem);
        string goesOn = kept > 0 ? $"the game goes on with the {kept} entries that read soundly" : "the game goes on without its entries";
        try
        {
            var aside = AtomicFile.SetAside(path, copy);
            Debug.LogError($"The {what} '{path}' is damaged ({problem}); it was kept as '{aside}' and {goesOn}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The {what} '{path}' is damaged ({problem}) and could not be set aside ({LogText.Message(e)}); it is left as it is and nothing will be written over it in this run.");
            return false;
        }
    }

    /// <summary>
    /// The file's top-level object, empty when there is no file. A file that does not parse is set aside
    /// and logged, and the store starts empty.
    /// </summary>
    public static JsonObject Load(string path, string what, long maxBytes, out bool writable)
    {
        var text = ReadText(path, what, maxBytes, out writable);
        if (text == null) return new JsonObject();
        string problem;
        try
        {
            var options = new JsonDocumentOptions { AllowTrailingCommas = true, AllowDuplicateProperties = false };
            if (JsonNode.Parse(text, documentOptions: options) is JsonObject root) return root;
            problem = "it does not hold a JSON object";
        }
        catch (JsonException e) { problem = LogText.Message(e); }
        writable = SetAside(path, what, problem, kept: 0, copy: false);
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
            Debug.LogError($"The {what} could not be written to '{path}' ({LogText.Message(e)}); the file keeps what it held before.");
            return false;
        }
    }
}
