namespace Thimblecup.Engine.Content;

/// <summary>
/// The game's authored files, found by name under a content root. A name is a relative path with '/'
/// separators, with or without its extension ("species/bee" finds "species/bee.json"). Names that are
/// rooted or step up with ".." are refused, so no name reaches outside the root.
/// </summary>
public sealed class ContentResources
{
    /// <summary>Extensions tried, in order, after the exact name.</summary>
    private static readonly string[] _implicitExtensions = [".json", ".txt"];

    private readonly string _rootWithSeparator;

    /// <summary>Texts that stand in for files, by full path; null when every text comes from disk.</summary>
    private readonly Dictionary<string, string>? _texts;

    public ContentResources(string rootDir)
    {
        ArgumentException.ThrowIfNullOrEmpty(rootDir);
        RootDir = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootDir));
        if (!Directory.Exists(RootDir))
        {
            throw new DirectoryNotFoundException($"Content folder {RootDir} does not exist.");
        }

        _rootWithSeparator = RootDir + Path.DirectorySeparatorChar;
    }

    private ContentResources(ContentResources from, Dictionary<string, string> texts)
    {
        RootDir = from.RootDir;
        _rootWithSeparator = from._rootWithSeparator;
        _texts = texts;
    }

    public string RootDir { get; }

    /// <summary>
    /// The same content, except that the existing file <paramref name="name"/> reads as <paramref name="text"/>
    /// (for tools that try many variants of a file without writing it).
    /// </summary>
    public ContentResources WithText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var texts = _texts == null ? new Dictionary<string, string>(StringComparer.Ordinal) : new Dictionary<string, string>(_texts, StringComparer.Ordinal);
        texts[FullPath(name)] = text;
        return new ContentResources(this, texts);
    }

    /// <summary>
    /// The content folder of a running game: <c>content</c> beside the program, or, when run from a source
    /// tree, <c>src/Thimblecup/content</c> in the current folder or one above it.
    /// </summary>
    public static string FindContentRoot() => FindContentRoot(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    internal static string FindContentRoot(string programDir, string currentDir)
    {
        var besideProgram = Path.Combine(programDir, "content");
        if (Directory.Exists(besideProgram))
        {
            return Path.GetFullPath(besideProgram);
        }

        for (var dir = new DirectoryInfo(currentDir); dir != null; dir = dir.Parent)
        {
            var inSource = Path.Combine(dir.FullName, "src", "Thimblecup", "content");
            if (Directory.Exists(inSource))
            {
                return inSource;
            }
        }

        throw new DirectoryNotFoundException(
            $"No content folder: looked for {besideProgram} and for src/Thimblecup/content in {currentDir} and the folders above it.");
    }

    public bool Exists(string name) => Resolve(name) != null;

    /// <summary>The full path of the file that <paramref name="name"/> finds.</summary>
    public string FullPath(string name) => Resolve(name) ?? throw Missing(name);

    /// <summary>The file's text (UTF-8; a byte order mark is dropped).</summary>
    public string ReadText(string name)
    {
        var path = FullPath(name);
        return _texts != null && _texts.TryGetValue(path, out var text) ? text : File.ReadAllText(path);
    }

    public byte[] ReadBytes(string name)
    {
        var path = FullPath(name);
        return _texts != null && _texts.TryGetValue(path, out var text) ? System.Text.Encoding.UTF8.GetBytes(text) : File.ReadAllBytes(path);
    }

    /// <summary>
    /// Names (relative to the root, '/'-separated, with extensions) of the files in <paramref name="folder"/>
    /// that match <paramref name="pattern"/>, sorted ordinally; empty if the folder does not exist.
    /// Use "" for the root itself.
    /// </summary>
    public IEnumerable<string> List(string folder, string pattern = "*", bool recursive = false)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentException.ThrowIfNullOrEmpty(pattern);
        if (pattern.Contains('/') || pattern.Contains('\\') || pattern.Contains(".."))
        {
            throw new ArgumentException($"File pattern \"{pattern}\" must not name folders.", nameof(pattern));
        }

        var dir = folder.Trim('/').Length == 0 ? RootDir : Combine(folder);
        if (!Directory.Exists(dir))
        {
            return [];
        }

        var option = recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        return Directory.EnumerateFiles(dir, pattern, option)
            .Select(path => Path.GetRelativePath(RootDir, path).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private string? Resolve(string name)
    {
        var exact = Combine(name);
        if (File.Exists(exact))
        {
            return exact;
        }

        foreach (var extension in _implicitExtensions)
        {
            if (File.Exists(exact + extension))
            {
                return exact + extension;
            }
        }

        return null;
    }

    /// <summary>Checks <paramref name="name"/> and joins it to the root.</summary>
    private string Combine(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains('\0'))
        {
            throw new ArgumentException("A content name must not contain a NUL character.", nameof(name));
        }

        // Backslashes count as separators too: on Windows they are.
        var segments = name.Split('/', '\\');
        if (Path.IsPathRooted(name) || segments[0].Length == 0 || segments[0].Contains(':'))
        {
            throw new ArgumentException($"Content name \"{name}\" must be relative to the content folder.", nameof(name));
        }

        if (segments.Contains(".."))
        {
            throw new ArgumentException($"Content name \"{name}\" must not contain \"..\".", nameof(name));
        }

        var full = Path.GetFullPath(Path.Combine([RootDir, .. segments]));
        if (!full.StartsWith(_rootWithSeparator, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Content name \"{name}\" points outside the content folder.", nameof(name));
        }

        return full;
    }

    private static FileNotFoundException Missing(string name) =>
        new($"Content resource \"{name}\" was not found (tried it as given and with {string.Join(", ", _implicitExtensions)}).", name);
}
