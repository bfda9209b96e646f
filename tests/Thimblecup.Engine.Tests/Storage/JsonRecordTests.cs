/*
 * Fixes the JSON format that JsonRecord reads and writes for plain classes. The nested types
 * supply the shapes: inherited members, fields mixed with properties, enums, nullable lists, self
 * references, and members that must stay out of the text. The tests compare exact text, round-trip
 * values, and feed in broken input. Bad text makes Deserialize throw a JsonException, while
 * TryDeserialize returns false with an error message.
 */
using System.Text.Json;
using CsCheck;
using Thimblecup.Engine.Storage;

namespace Thimblecup.Engine.Tests.Storage;

public sealed class JsonRecordTests
{
    public enum Kind
    {
        Bee,
        Beetle,
        Moth,
    }

    public class Creature
    {
        public string Name = "";
        public int Level { get; set; } = 1;
        public float Speed;

        /// <summary>
        /// Has no setter, so it is not written; the expected text in the first test has no
        /// DoubleLevel.
        /// </summary>
        public int DoubleLevel => Level * 2;
    }

    public class Bug : Creature
    {
        /// <summary>
        /// A private field stays out of the JSON; its state travels as the bool property Shiny.
        /// </summary>
        private int _shiny;

        public Kind Type { get; set; } = Kind.Beetle;

        public bool Shiny
        {
            get => _shiny != 0;
            set => _shiny = value ? 1 : 0;
        }

        public int Hp = 10;
        public List<int>? Moves = [1, 2];
        /// <summary>
        /// Readonly, so it is left out of the text, as are Owner with its private setter and the
        /// static Count.
        /// </summary>
        public readonly int Id = 7;
        public Bug? Partner { get; set; }
        public string Owner { get; private set; } = "wild";
        public int[]? Marks;
        public static int Count;
    }

    public class Box
    {
        public List<Bug> Bugs = [];
        public Dictionary<string, int> Counts = [];
        public double Weight;
        public float[] Floats = [];
    }

    public class NoDefaultConstructor
    {
        public NoDefaultConstructor(int x) => X = x;

        public int X;
    }

    [Fact]
    public void WritesCompactInDeclarationOrderBaseFirst()
    {
        var bug = new Bug { Name = "Ada", Level = 3, Speed = 1.5f, Type = Kind.Moth, Shiny = true, Hp = 4, Moves = [9], Marks = [1] };

        // Creature's members come first, then Bug's, with fields and properties mixed as declared.
        // The enum is written as its number, so Moth becomes 2 and reordering Kind would change
        // the meaning of saved text. A null Partner is written out, not skipped.
        Assert.Equal(
            "{\"Name\":\"Ada\",\"Level\":3,\"Speed\":1.5,\"Type\":2,\"Shiny\":true,\"Hp\":4,\"Moves\":[9],\"Partner\":null,\"Marks\":[1]}",
            JsonRecord.Serialize(bug));
    }

    [Fact]
    public void TheNonGenericOverloadsMatchTheGenericOnes()
    {
        var bug = new Bug { Name = "Ada", Partner = new Bug { Name = "Bo" } };
        var json = JsonRecord.Serialize(bug, typeof(Bug));
        Assert.Equal(JsonRecord.Serialize(bug), json);

        var back = Assert.IsType<Bug>(JsonRecord.Deserialize(json, typeof(Bug)));
        Assert.Equal("Bo", back.Partner!.Name);
        Assert.True(JsonRecord.TryDeserialize(json, typeof(Bug), out var tried, out _));
        Assert.Equal("Ada", Assert.IsType<Bug>(tried).Name);
    }

    [Fact]
    public void ReadsKeysInAnyOrderAndSkipsUnknownOnes()
    {
        // Comments and trailing commas are accepted. Key names are case-sensitive, so the later
        // "name" counts as unknown and does not overwrite Zed.
        const string JSON = """
            {
              "Hp": 3, "Unknown": {"deep": [1, {"x": null}]}, "Type": 0, // a comment
              "Name": "Zed", "Extra": [1, 2], "Level": 9, "name": "wrong case",
              "Partner": {"Name": "Pal", "Hp": 1, "Moves": [], },
            }
            """;

        var bug = JsonRecord.Deserialize<Bug>(JSON);

        Assert.Equal("Zed", bug.Name);
        Assert.Equal(9, bug.Level);
        Assert.Equal(3, bug.Hp);
        Assert.Equal(Kind.Bee, bug.Type);
        Assert.Equal("Pal", bug.Partner!.Name);
        Assert.Empty(bug.Partner.Moves!);
    }

    [Fact]
    public void MissingKeysKeepTheConstructorDefaults()
    {
        var bug = JsonRecord.Deserialize<Bug>("{\"Name\":\"Ada\"}");

        Assert.Equal("Ada", bug.Name);
        Assert.Equal(1, bug.Level);
        Assert.Equal(Kind.Beetle, bug.Type);
        Assert.Equal(10, bug.Hp);
        // An absent key leaves the list the initializer made, whereas an explicit null, as in the
        // next test, clears it.
        Assert.Equal([1, 2], bug.Moves);
        Assert.Equal("wild", bug.Owner);
        Assert.Null(bug.Partner);
    }

    [Fact]
    public void NullStaysNull()
    {
        var bug = JsonRecord.Deserialize<Bug>("{\"Moves\":null,\"Marks\":null}");
        Assert.Null(bug.Moves);
        Assert.Null(bug.Marks);
    }

    [Fact]
    public void NestedListsAndMapsRoundTrip()
    {
        var box = new Box
        {
            Bugs = [new Bug { Name = "a", Moves = [3, 4] }, new Bug { Name = "b", Partner = new Bug { Name = "c", Marks = [] } }],
            Counts = new() { ["bee"] = 2, ["moth"] = 0 },
            Weight = 0.1 + 0.2,
        };

        var json = JsonRecord.Serialize(box);
        var back = JsonRecord.Deserialize<Box>(json);

        // Comparing the text a second time covers every written member, including those not
        // checked one by one below.
        Assert.Equal(json, JsonRecord.Serialize(back));
        // A list that is read replaces the default [1, 2]; it is not appended to it.
        Assert.Equal([3, 4], back.Bugs[0].Moves);
        Assert.Equal("c", back.Bugs[1].Partner!.Name);
        // The sum is 0.30000000000000004 as a double, so writing too few digits would show here.
        Assert.Equal(0.1 + 0.2, back.Weight);
    }

    [Fact]
    public void FloatsRoundTripExactly()
    {
        Gen.Select(Gen.Double, Gen.Float.Array[0, 5]).Sample((d, fs) =>
        {
            var back = JsonRecord.Deserialize<Box>(JsonRecord.Serialize(new Box { Weight = d, Floats = fs }));
            // Bits are compared because -0.0 equals 0.0 as a number, and a lost sign would
            // otherwise pass.
            Assert.Equal(BitConverter.DoubleToInt64Bits(d), BitConverter.DoubleToInt64Bits(back.Weight));
            Assert.Equal(fs.Select(BitConverter.SingleToInt32Bits), back.Floats.Select(BitConverter.SingleToInt32Bits));
        });
    }

    [Fact]
    public void IntsAreReadIntoFloatFields()
    {
        Assert.Equal(2f, JsonRecord.Deserialize<Bug>("{\"Speed\":2}").Speed);
    }

    /// <summary>
    /// Besides broken syntax, the cases include valid JSON of the wrong shape: an array, a number
    /// or null at the top, and members whose value does not fit, such as 1.5 for the int Hp.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("{")]
    [InlineData("{\"Name\":\"Ada\"")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("null")]
    [InlineData("{\"Hp\":\"ten\"}")]
    [InlineData("{\"Hp\":1.5}")]
    [InlineData("{\"Moves\":{\"a\":1}}")]
    [InlineData("{\"Partner\":[]}")]
    [InlineData("\u0000\u00ff\ufffe")]
    public void TryDeserializeReportsBadTextWithoutThrowing(string json)
    {
        Assert.False(JsonRecord.TryDeserialize<Bug>(json, out var bug, out var error));
        Assert.Null(bug);
        Assert.False(string.IsNullOrWhiteSpace(error));
        // ThrowsAny also accepts exceptions derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => JsonRecord.Deserialize<Bug>(json));
    }

    [Fact]
    public void TryDeserializeNamesTheFieldThatDidNotFit()
    {
        Assert.False(JsonRecord.TryDeserialize<Bug>("{\"Name\":\"a\",\"Partner\":{\"Hp\":\"x\"}}", out _, out var error));
        // The path runs from the root through the nested object, so the message points at the
        // inner Hp and not at Bug's own.
        Assert.Contains("$.Partner.Hp", error);
    }

    [Fact]
    public void TryDeserializeOfNullTextIsFalse()
    {
        Assert.False(JsonRecord.TryDeserialize<Bug>(null, out _, out var error));
        Assert.NotNull(error);
    }

    [Fact]
    public void ATypeWithoutAParameterlessConstructorIsRefused()
    {
        // The type is at fault here, not the text, so the exception is an ArgumentException and
        // not a JsonException.
        Assert.Throws<ArgumentException>(() => JsonRecord.Deserialize("{\"X\":1}", typeof(NoDefaultConstructor)));
    }

    [Fact]
    public void NonFiniteFloatsDoNotFailASave()
    {
        // JSON has no number form for NaN or infinity, so the test demands just that the values
        // come back, not how they are written.
        var json = JsonRecord.Serialize(new Box { Weight = double.NaN, Floats = [float.PositiveInfinity] });
        var back = JsonRecord.Deserialize<Box>(json);
        Assert.True(double.IsNaN(back.Weight));
        Assert.Equal(float.PositiveInfinity, back.Floats[0]);
    }
}
