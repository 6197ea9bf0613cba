using System.Text.Json;

namespace NumberIsles;

/// <summary>Players' notes from the rating panel, one JSON object a line in "feedback.jsonl" of the data folder; earlier notes are never rewritten.</summary>
public static class FeedbackFile
{
    public const string FileName = "feedback.jsonl";

    /// <summary>One note: when, with how many stars, and what the player wrote.</summary>
    public readonly record struct Note(DateTime time, int stars, string text);

    public static string path => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>Adds the note at the end of the file; false (and a logged warning) when it cannot be written.</summary>
    public static bool Append(Note note)
    {
        var line = Line(note);
        try
        {
            Directory.CreateDirectory(Application.persistentDataPath);
            using var file = DataFile.OpenLines(path, "feedback file", out var notice);
            if (notice != null) Debug.LogError(notice);
            file.Write(line);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The feedback note could not be written to {path}: {LogText.Message(e)}");
            return false;
        }
    }

    // Written field by field: the serialiser would look the note's type over at run time on the first note sent.
    private static byte[] Line(Note note)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", note.time.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteNumber("stars", note.stars);
            json.WriteString("text", note.text);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
