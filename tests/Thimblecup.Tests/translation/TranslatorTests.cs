/*
 * Exercises the translator from its configuration to the translated object. Fixture registers
 * accessors for the small Holder class, and TranslatorConfig checks rows of type and path against
 * them, which the refusal tests use without loading any text. The lookup, format and walk tests
 * first call Start, which puts key and Chinese lines in memory and initialises the static
 * TranslatorManager with them. TranslatorUtils then turns a path into handles that read and write
 * the single slots. The last test leaves the fixture and runs the game's own table and content.
 */
using Thimblecup.Engine.Logging;
using Thimblecup.Translation;

namespace Thimblecup.Tests.Translation;

/// <summary>The table, its files, the configuration's checks and the walks, on small inline fixtures.</summary>
public sealed class TranslatorTests : GameTestBase
{
    /// <summary>
    /// Each field has a shape that a path can walk: a plain string, an array, a grid, dictionary
    /// values, and an array of objects that may hold null.
    /// </summary>
    private sealed class Holder
    {
        public string Text = "";
        public string[] Lines = [];
        public string[,] Grid = new string[0, 0];
        public Dictionary<string, string> Map = new();
        public Line?[] Dialogue = [];
    }

    private sealed record Line(string Name);

    /// <summary>
    /// The five Holder fields can be read and written. The entries after them are there to fail: a
    /// Name getter that throws, and members whose kind, missing setter or int type makes a row
    /// invalid. Each call builds a new set, so a test can add a member without changing another
    /// test's set.
    /// </summary>
    private static TranslationMembers Fixture() => new TranslationMembers()
        .Field<Holder, string>("Text", h => h.Text, (h, v) => h.Text = v)
        .Field<Holder, string[]>("Lines", h => h.Lines, (h, v) => h.Lines = v)
        .Field<Holder, string[,]>("Grid", h => h.Grid, (h, v) => h.Grid = v)
        .Field<Holder, Dictionary<string, string>>("Map", h => h.Map, (h, v) => h.Map = v)
        .Field<Holder, Line?[]>("Dialogue", h => h.Dialogue, (h, v) => h.Dialogue = v)
        .Add(new TranslationMember(typeof(Line), "Name", typeof(string), TranslationMemberKind.Field, _ => throw new InvalidOperationException("broken getter"), null))
        .Add(new TranslationMember(typeof(Holder), "Constant", typeof(string), TranslationMemberKind.ConstField, null, null))
        .Add(new TranslationMember(typeof(Holder), "ReadOnly", typeof(string), TranslationMemberKind.Property, _ => "", null))
        .Add(new TranslationMember(typeof(Holder), "Method", typeof(string), TranslationMemberKind.Other, null, null))
        .Add(new TranslationMember(typeof(Holder), "Count", typeof(int), TranslationMemberKind.Field, _ => 0, (_, _) => { }));

    /// <summary>
    /// Steps of a path are separated by dots, "[]" standing for elements and "{}" for dictionary
    /// values. "Text..Text" fails for its empty middle step, "Text.[]" because a string is not
    /// walked as an array, and "Lines.{}" because String[] is no generic dictionary.
    /// </summary>
    public static TheoryData<string, string> BadRows => new()
    {
        { "", "非法类型:Holder" },
        { "Text..Text", "非法路径:Text..Text" },
        { "Missing", "找不到Holder的Missing" },
        { "ReadOnly", "不可读写的property:String ReadOnly" },
        { "Constant", "不可读写的field:String Constant" },
        { "Method", "不合规范的使用 :String Method" },
        { "Text.[]", "不支持多个类型:String" },
        { "Lines.{}", "不支持非泛型的字典:String[]" },
        { "Count", "不合规范的 Count" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void ABadRow_StopsTheConfigurationWithItsMessage(string path, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => new TranslatorConfig([(typeof(Holder), path)], LanguageFileType.Chinese, Fixture()));
        Assert.Equal(message, error.Message);
    }

    public static TheoryData<TranslationMemberKind, bool, string> BadMarkedStatics => new()
    {
        { TranslationMemberKind.ConstField, false, "不可读写的field :String Marked" },
        { TranslationMemberKind.InitOnlyField, false, "不可读写的field :String Marked" },
        { TranslationMemberKind.Property, false, "不可读写的property :String Marked" },
    };

    [Theory]
    [MemberData(nameof(BadMarkedStatics))]
    public void ABadMarkedStatic_StopsTheConfigurationWithItsMessage(TranslationMemberKind kind, bool writable, string message)
    {
        // The configuration gets no rows here, so the error can only come from the static member:
        // registered statics are checked even when no row names them.
        var members = Fixture().Add(new TranslationMember(typeof(Holder), "Marked", typeof(string), kind, _ => "", writable ? (_, _) => { } : null, isStatic: true));
        var error = Assert.Throws<ArgumentException>(() => new TranslatorConfig([], LanguageFileType.Chinese, members));
        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData(LanguageFileType.Key, "非法的文件类型 Key")]
    [InlineData(LanguageFileType.Assets, "非法的文件类型 Assets")]
    public void TheKeyAndAssetFiles_AreNoLanguage(LanguageFileType type, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => new TranslatorConfig([], type, Fixture())).Message);

    [Fact]
    public void FilterWithNoType_AndAnInvalidType_AreRefused()
    {
        var config = new TranslatorConfig([(typeof(Holder), "Text")], LanguageFileType.English, Fixture());
        // ToList enumerates the result, so the refusal is also seen if FilterWith does its work
        // lazily.
        Assert.Equal("type is not null", Assert.Throws<ArgumentException>(() => config.FilterWith(null).ToList()).Message);
        // InvalidTypes is static and outlives the test. Without the removal in the finally block,
        // every later configuration with a Holder row would be refused.
        TranslatorConfig.InvalidTypes.Add(typeof(Holder));
        try
        {
            Assert.Equal("Invalid type of Holder", Assert.Throws<ArgumentException>(() => new TranslatorConfig([(typeof(Holder), "Text")], LanguageFileType.Chinese, Fixture())).Message);
        }
        finally
        {
            TranslatorConfig.InvalidTypes.Remove(typeof(Holder));
        }
    }

    /// <summary>
    /// Keys and texts pair up by line number once empty lines are dropped, and the first of two
    /// equal keys wins. Spaces around the asked text come back around the answer, so "  Sell "
    /// gives "  卖出 ", while the row with a tab and an ideographic space gives the bare text. A key
    /// without a line, such as New, answers with itself; an unknown text comes back trimmed, and a
    /// blank one unchanged.
    /// </summary>
    public static TheoryData<string, string, string, string> Lookups => new()
    {
        // key file, Chinese file, asked text, answer
        { "Sell\nKeep\n", "卖出\n留下\n", "  Sell ", "  卖出 " },
        { "Sell\nSell\n", "卖出\n出售\n", "Sell", "卖出" },
        { "Sell\n\n\nKeep\n", "卖出\n留下\n\n", "Keep", "留下" },
        { "Two\\nlines\n", "两\\n行\n", "Two\nlines", "两\n行" },
        { "Sell\r\nKeep\r\n", "卖出\r\n留下\r\n", "Keep", "留下" },
        { "Sell\nKeep\nNew\n", "卖出\n留下\n", "New", "New" },
        { "Sell\n", "卖出\n", "\tSell\u3000", "卖出" },
        { "Sell\n", "卖出\n", " Nothing  ", "Nothing" },
        { "Sell\n", "卖出\n", "   ", "   " },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void GetString_FindsTheLineOfItsKey(string keys, string chinese, string asked, string answer)
    {
        Start(keys, chinese);
        Assert.Equal(answer, TranslatorManager.GetString(asked));
    }

    [Fact]
    public void AShortLanguageFile_AndWindowsLineEndings_AreWarnedAbout()
    {
        // The key text has three lines and the Chinese two, so New is left without a partner. Both
        // texts use Windows line endings, but the second count looks only for the warning about
        // the key file.
        Start("Sell\r\nKeep\r\nNew\r\n", "卖出\r\n留下\r\n");
        Assert.Equal(1, CountLogged(LogLevel.Warning, "has 2 lines but Translation_Key has 3"));
        Assert.Equal(1, CountLogged(LogLevel.Warning, "Translation_Key has Windows line endings"));
    }

    [Fact]
    public void AFormatWithAWrongPlaceholder_FallsBackToTheSourceFormat()
    {
        // The first Chinese format asks for argument 1 when only argument 0 is passed, which
        // string.Format rejects, so the answer is built from the English source. The second format
        // fits and is used, which keeps the warnings at one.
        Start("Wins: {0}\nlvl {0}\n", "胜场：{1}\n{0} 级\n");
        Assert.Equal("Wins: 3", TranslatorUtils.Format("Wins: {0}", 3));
        Assert.Equal("7 级", TranslatorUtils.Format("lvl {0}", 7));
        Assert.Equal(1, CountLogged(LogLevel.Warning, "does not fit"));
    }

    [Fact]
    public void TheFileFormat_RoundTripsBreaksAndDropsEmptyLines()
    {
        // The doubled backslashes put the letters \r\n into the file text, and reading turns them
        // into a real line break within one line. Writing escapes them again and joins the lines
        // without a final break, so the text that comes back lacks the empty line and the last
        // "\n".
        var file = TranslatorFile.FromString("a\\r\\nb\n\nc\n");
        Assert.Equal(["a\r\nb", "c"], file.Lines);
        Assert.Equal("a\\r\\nb\nc", file.ToString());
    }

    [Fact]
    public void TheWalks_ReachEverySlot_InTheirOrder()
    {
        Start("a\nb\nc\nd\nx\n", "A\nB\nC\nD\nX\n");
        var holder = new Holder
        {
            Text = "x",
            Lines = ["a", "b"],
            Grid = new[,] { { "a", "b" }, { "c", "d" } },
            Map = new() { ["k1"] = "a", ["k2"] = "b" },
            Dialogue = [null, new Line("a")],
        };
        var order = TranslatorUtils.PackArray(holder.Grid).Select(h => (string)h.GetValue()!).ToList();
        Assert.Equal(["a", "b", "c", "d"], order);
        var cube = new string[2, 2, 2];
        cube[0, 1, 1] = "third";
        // The last index runs fastest, so cell [0, 1, 1] of a 2 by 2 by 2 cube is at 0*4 + 1*2 + 1
        // = 3.
        Assert.Equal("third", TranslatorUtils.PackArray(cube).ElementAt(3).GetValue());

        foreach (var path in new[] { "Text", "Lines.[]", "Grid.[]", "Map.{}" })
        {
            // The handles are collected before the first one is written, so a write cannot disturb
            // the walk that yields them.
            foreach (var handle in TranslatorUtils.PackObject(holder, path).ToList())
            {
                TranslatorUtils.Translate(handle);
            }
        }

        Assert.Equal("X", holder.Text);
        Assert.Equal(["A", "B"], holder.Lines);
        Assert.Equal("D", holder.Grid[1, 1]);
        Assert.Equal(["A", "B"], holder.Map.Values.Order());

        // A null line is skipped; a throwing getter is logged and the walk goes on.
        var handles = TranslatorUtils.PackObject(holder, "Dialogue.[].Name").ToList();
        Assert.Single(handles);
        Assert.False(handles[0].TryGet<string>(out _));
        Assert.Equal(1, CountLogged(LogLevel.Warning, "调用 getter"));
    }

    [Fact]
    public void TheGameTable_ValidatesInBothLanguages_AndTranslatesTheContentInPlace()
    {
        foreach (var language in new[] { LanguageFileType.Chinese, LanguageFileType.English })
        {
            _ = new TranslatorConfig(TranslationPaths.Rows, language);
        }

        Thimblecup.Translation.GameLanguage.RunLanguage = Thimblecup.Frame.Seams.TranslationSeams.CHINESE;
        GameSetup.RegisterScenes();
        // Name is read straight from the record with no call to Translate, so it is Chinese only
        // if the setup has written the translation into the record. The language must therefore be
        // set before RegisterScenes.
        Assert.Equal("农场", Thimblecup.World.Map.Content.DestinationsContent.Default.Destinations[0].Name);
        Assert.Equal("顶针谷", TranslatorUtils.Translate("Thimble Valley"));
        Assert.Equal(0, CountLogged(LogLevel.Error, "Translation"));
    }

    /// <summary>
    /// Fills the static tables for one test, replacing what an earlier call left. The texts are set
    /// first, so that they are in place when the language is chosen and the manager initialised.
    /// The single row only makes the configuration valid: lookups go by the key lines, and the
    /// walks name their own paths.
    /// </summary>
    private static void Start(string keys, string chinese)
    {
        TranslationResources.Texts = new() { [LanguageFileType.Key] = keys, [LanguageFileType.Chinese] = chinese };
        TranslatorManager.SetLanguage(LanguageFileType.Chinese);
        TranslatorManager.Init(new TranslatorConfig([(typeof(Holder), "Text")], LanguageFileType.Chinese, Fixture()));
    }
}
