namespace Thimblecup.Bugs.Content;

/// <summary>Reads kinds written as names in content; numbers and unknown names are faults.</summary>
internal static class ContentEnums
{
    public static bool TryParse<T>(string text, ContentProblems problems, string file, string record, string field, out T value)
        where T : struct, Enum
    {
        // Numbers and comma-joined flag lists parse too, but content must name exactly one kind.
        var isName = text.Length > 0 && !char.IsDigit(text[0]) && text[0] != '-' && !text.Contains(',');
        if (isName && Enum.TryParse(text, ignoreCase: false, out value) && Enum.IsDefined(value))
        {
            return true;
        }

        var problem = text.Length == 0 ? "is missing" : $"\"{text}\" is not one of";
        problems.Add(file, record, field, $"{problem} {string.Join(", ", Enum.GetNames<T>())}");
        value = default;
        return false;
    }
}
