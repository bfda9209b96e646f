namespace Thimblecup.Translation;

/// <summary>A translation resource: one entry per line, line breaks inside an entry written as "\r" and "\n".</summary>
public sealed class TranslatorFile
{
    /// <summary>(raw, escaped) pairs, applied in this order when encoding and in reverse when decoding.</summary>
    public static readonly IReadOnlyList<(string Raw, string Escaped)> Replace = [("\r", "\\r"), ("\n", "\\n")];

    public List<string> Lines { get; } = new();

    /// <summary>Entries are separated by line feeds; empty lines are dropped, so they never form an entry.</summary>
    public static TranslatorFile FromString(string? content)
    {
        var file = new TranslatorFile();
        if (content == null)
        {
            return file;
        }

        foreach (var piece in content.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            file.Lines.Add(Decode(piece));
        }

        return file;
    }

    public static string Encode(string text)
    {
        foreach (var (raw, escaped) in Replace)
        {
            text = text.Replace(raw, escaped, StringComparison.Ordinal);
        }

        return text;
    }

    public static string Decode(string text)
    {
        foreach (var (raw, escaped) in Replace)
        {
            text = text.Replace(escaped, raw, StringComparison.Ordinal);
        }

        return text;
    }

    public override string ToString() => string.Join('\n', Lines.Select(Encode));
}
