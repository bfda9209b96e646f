/*
 * Exercises ContentResources, which reads named files below one root folder. The constructor fills
 * a temporary root with files whose names collide or differ only by extension, then opens the
 * store on it. The tests cover name lookup, refusal of names that point outside the root, folder
 * listing, and the static search for the content folder. A missing name and a forbidden name fail
 * differently: the first gives false or FileNotFoundException, the second ArgumentException.
 */
using Thimblecup.Engine.Content;

namespace Thimblecup.Engine.Tests.Storage;

public sealed class ContentResourcesTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly ContentResources _content;

    public ContentResourcesTests()
    {
        Write("exact", "exact, no extension");
        Write("exact.json", "exact.json");
        // This stem exists as both .json and .txt, so the bare name species/bee shows which
        // extension is tried first.
        Write("species/bee.json", "{\"Name\":\"bee\"}");
        Write("species/bee.txt", "bee as text");
        Write("species/moth.txt", "moth");
        Write("species/notes.md", "notes");
        Write("species/deep/larva.json", "larva");
        // File.WriteAllText adds no byte order mark by itself, so the leading character becomes
        // one in the file, and ReadText has to drop it.
        Write("bom.txt", "\ufeffwith bom");
        _content = new ContentResources(_dir.Path);
    }

    public void Dispose() => _dir.Dispose();

    private void Write(string name, string text)
    {
        var path = Path.Combine(_dir.Path, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Theory]
    [InlineData("exact", "exact, no extension")]
    [InlineData("exact.json", "exact.json")]
    [InlineData("species/bee", "{\"Name\":\"bee\"}")]
    [InlineData("species/bee.txt", "bee as text")]
    [InlineData("species/moth", "moth")]
    [InlineData("species/deep/larva", "larva")]
    [InlineData("bom", "with bom")]
    public void FindsByExactNameThenJsonThenTxt(string name, string expected)
    {
        Assert.True(_content.Exists(name));
        Assert.Equal(expected, _content.ReadText(name));
    }

    [Fact]
    public void ReadBytesAndFullPathPointAtTheSameFile()
    {
        var path = _content.FullPath("species/bee");
        Assert.Equal(Path.Combine(_dir.Path, "species", "bee.json"), path);
        Assert.Equal(File.ReadAllBytes(path), _content.ReadBytes("species/bee"));
    }

    /// <summary>
    /// The three cases are a name with no file, a name that is a folder, and a file that exists
    /// only as notes.md, an extension that lookup does not try.
    /// </summary>
    [Theory]
    [InlineData("species/wasp")]
    [InlineData("species")]
    [InlineData("species/notes")]
    public void AMissingResourceThrowsNamingIt(string name)
    {
        Assert.False(_content.Exists(name));
        var e = Assert.Throws<FileNotFoundException>(() => _content.ReadText(name));
        Assert.Contains(name, e.Message);
        Assert.Throws<FileNotFoundException>(() => _content.ReadBytes(name));
        Assert.Throws<FileNotFoundException>(() => _content.FullPath(name));
    }

    /// <summary>
    /// Backslashes and drive letters are refused on Linux too, where they would be legal in a file
    /// name. The name species/.. is refused although it resolves to the root itself.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("/exact")]
    [InlineData("\\exact")]
    [InlineData("..")]
    [InlineData("../exact")]
    [InlineData("species/../../exact")]
    [InlineData("species/..")]
    [InlineData("species\\..\\..\\exact")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("C:exact")]
    [InlineData("exact\0.json")]
    public void NamesThatCouldLeaveTheRootAreRejected(string name)
    {
        // Even Exists throws here; false is kept for well-formed names that have no file.
        Assert.Throws<ArgumentException>(() => _content.Exists(name));
        Assert.Throws<ArgumentException>(() => _content.ReadText(name));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("/etc")]
    [InlineData("species/../..")]
    public void ListRejectsFoldersOutsideTheRoot(string folder)
    {
        Assert.Throws<ArgumentException>(() => _content.List(folder));
    }

    [Fact]
    public void ListGivesSortedSlashSeparatedNames()
    {
        // Without recursive, species/deep/larva.json is left out.
        Assert.Equal(["species/bee.json", "species/bee.txt", "species/moth.txt", "species/notes.md"], _content.List("species"));
        Assert.Equal(["species/bee.json"], _content.List("species/", "*.json"));
        Assert.Equal(["species/bee.json", "species/deep/larva.json"], _content.List("species", "*.json", recursive: true));
        // An empty folder name means the root, although an empty resource name is rejected.
        Assert.Equal(["bom.txt", "exact", "exact.json"], _content.List(""));
        // A folder that does not exist gives an empty list, not an exception.
        Assert.Empty(_content.List("nowhere"));
    }

    [Theory]
    [InlineData("../*")]
    [InlineData("deep/*")]
    public void ListRejectsPatternsThatNameFolders(string pattern)
    {
        Assert.Throws<ArgumentException>(() => _content.List("species", pattern));
    }

    [Fact]
    public void AMissingRootIsReportedAtOnce()
    {
        Assert.Throws<DirectoryNotFoundException>(() => new ContentResources(Path.Combine(_dir.Path, "nope")));
    }

    [Fact]
    public void FindContentRootPrefersTheFolderBesideTheProgram()
    {
        var program = Path.Combine(_dir.Path, "bin");
        var tree = Path.Combine(_dir.Path, "repo");
        var deep = Path.Combine(tree, "tests", "bin", "Debug");
        Directory.CreateDirectory(deep);
        Directory.CreateDirectory(Path.Combine(tree, "src", "Thimblecup", "content"));

        // Nothing lies beside the program yet, so the search goes up from deep until repo, the
        // first parent holding src/Thimblecup/content.
        Assert.Equal(Path.Combine(tree, "src", "Thimblecup", "content"), ContentResources.FindContentRoot(program, deep));

        Directory.CreateDirectory(Path.Combine(program, "content"));
        // Both candidates now exist, and the one beside the program wins.
        Assert.Equal(Path.Combine(program, "content"), ContentResources.FindContentRoot(program, deep));
    }

    [Fact]
    public void FindContentRootFailsClearlyWhenThereIsNone()
    {
        // This holds as long as no parent of the temporary folder contains a content tree of its
        // own.
        var nowhere = Path.Combine(_dir.Path, "empty");
        Directory.CreateDirectory(nowhere);
        var e = Assert.Throws<DirectoryNotFoundException>(() => ContentResources.FindContentRoot(nowhere, nowhere));
        Assert.Contains("src/Thimblecup/content", e.Message);
    }
}
