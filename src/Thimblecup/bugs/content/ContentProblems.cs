namespace Thimblecup.Bugs.Content;

/// <summary>Collects every fault found in the content, each naming its file, record and field, to stop start-up with all of them at once.</summary>
public sealed class ContentProblems
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public bool Any => _lines.Count > 0;

    public void Add(string file, string record, string field, string problem) =>
        _lines.Add($"{file}: {record}: {field}: {problem}");

    /// <summary>Throws one exception listing every fault, if there is any.</summary>
    public void ThrowIfAny(string rootDir)
    {
        if (Any)
        {
            throw new InvalidDataException(
                $"The content in {rootDir} has {_lines.Count} fault(s):{Environment.NewLine}{string.Join(Environment.NewLine, _lines)}");
        }
    }
}
