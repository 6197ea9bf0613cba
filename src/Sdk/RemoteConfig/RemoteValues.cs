using System.Text.Json;

namespace NumberIsles.Sdk;

/// <summary>Reads a server's answer: a JSON object whose values are texts, numbers or booleans, each kept as text.</summary>
public static class RemoteValues
{
    /// <summary>The values, or null with <paramref name="error"/> set when the body is not such an object.</summary>
    public static IReadOnlyDictionary<string, string>? Parse(byte[] body, out string? error)
    {
        error = null;
        try
        {
            using var doc = JsonDocument.Parse(WithoutByteOrderMark(body));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { error = "the answer is not a JSON object"; return null; }
            var values = new Dictionary<string, string>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String: values[p.Name] = p.Value.GetString()!; break;
                    case JsonValueKind.Number: values[p.Name] = p.Value.GetRawText(); break;
                    case JsonValueKind.True: values[p.Name] = "true"; break;
                    case JsonValueKind.False: values[p.Name] = "false"; break;
                    default:
                        error = $"the value of '{LogText.Cut(p.Name)}' is not a text, number or boolean";
                        return null;
                }
            }
            return values;
        }
        catch (JsonException e)
        {
            error = "the answer is not JSON: " + LogText.Message(e);
            return null;
        }
        catch (InvalidOperationException)
        {
            // A key or a text whose bytes are not UTF-8 passes the parser and fails when it is read.
            error = "the answer is not valid UTF-8 text";
            return null;
        }
    }

    // Files saved by some editors begin with one; the object after it is still the server's answer.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] body)
        => body.AsSpan().StartsWith("\uFEFF"u8) ? body.AsMemory(3) : body;
}
