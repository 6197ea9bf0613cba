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
        var line = JsonSerializer.Serialize(new
        {
            time = note.time.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture),
            note.stars,
            note.text,
        });
        try
        {
            Directory.CreateDirectory(Application.persistentDataPath);
            using var file = DataFile.OpenLines(path, "feedback file", out var notice);
            if (notice != null) Debug.LogError(notice);
            file.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The feedback note could not be written to {path}: {LogText.Message(e)}");
            return false;
        }
    }
}
