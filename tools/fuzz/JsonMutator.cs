/*
 * Turns a seed text into a damaged variant by chaining random edits, where each edit works on the
 * result of the one before. Offsets go stale once bytes are cut or added, so MutateOnce scans the
 * text again through Spans.Of before it picks a target. Random choices all come from the generator
 * passed in, so the same generator state and seed bytes give the same variant. Adding, removing or
 * reordering a draw therefore changes which variant a given state yields.
 */
using System.Text;
using System.Text.Json;

namespace Thimblecup.Tools.Fuzz;

/// <summary>
/// Makes damaged variants of a JSON text: truncation, bit flips, values of the wrong kind, nulls in lists,
/// repeated keys, huge and negative numbers, deep nesting, long strings, removed and swapped members.
/// Structural changes work on the token spans of the text, so they hit real values; one to three per variant.
/// </summary>
public sealed class JsonMutator(Random random)
{
    /// <summary>
    /// The pick ignores the kind being replaced, so a number may still get another number.
    /// </summary>
    private static readonly string[] _otherKinds = ["null", "\"text\"", "0", "true", "false", "[]", "{}", "-1", "1.5", "[null]", "{\"a\":null}"];

    /// <summary>
    /// Pairs step over the int limits (2147483647 fits, 2147483648 does not), 1e400 exceeds a
    /// double, and 1E9 is a whole number in exponent form.
    /// </summary>
    private static readonly string[] _numbers =
    [
        "2147483647", "2147483648", "-2147483648", "-2147483649", "4294967296", "1e400", "-1e400", "1e-400",
        "99999999999999999999999999", "-99999999999999999999", "-1", "0", "-0", "1.0000001", "3.4e38", "-5", "1E9",
    ];

    private readonly Random _random = random;

    public byte[] Mutate(byte[] seed)
    {
        var data = seed;
        var count = 1 + _random.Next(3);
        for (var i = 0; i < count; i++)
        {
            data = MutateOnce(data);
        }

        return data;
    }

    private byte[] MutateOnce(byte[] data)
    {
        var spans = Spans.Of(data);
        // A draw whose guard fails falls to default, as 11 does. A text without spans is thus
        // truncated in 1 draw of 12 and bit-flipped in the other 11.
        switch (_random.Next(12))
        {
            case 0:
                // The + 1 lets the cut fall at the very end, leaving the text whole, and on empty
                // data it gives 0.
                return data[.._random.Next(data.Length + 1)];
            case 1:
                return FlipBits(data);
            case 2 when spans.Values.Count > 0:
                return Replace(data, Pick(spans.Values), Pick(_otherKinds));
            case 3 when spans.ArrayStarts.Count > 0:
                var open = Pick(spans.ArrayStarts);
                var next = NextNonSpace(data, open + 1);
                // An empty list takes a bare null, since a comma would trail: [] becomes [null],
                // while [1] becomes [null,1].
                return Insert(data, open + 1, next < data.Length && data[next] == (byte)']' ? "null" : Pick(["null,", "null,null,", "{},", "7,", "\"x\","]));
            case 4 when spans.Members.Count > 0:
                var member = Pick(spans.Members);
                var copy = Encoding.UTF8.GetString(data, member.Start, member.End - member.Start);
                // Half the time the repeated key gets a value of its own: "a":1 may become
                // "a":1,"a":null.
                if (_random.Next(2) == 0)
                {
                    var close = member.ValueStart;
                    copy = copy[..(close - member.Start)] + Pick(_otherKinds);
                }

                return Insert(data, member.End, "," + copy);
            case 5 when spans.Numbers.Count > 0:
                return Replace(data, Pick(spans.Numbers), Pick(_numbers));
            case 6 when spans.Values.Count > 0:
                // Depths are 50 to 199 or 1,000 to 19,999. The second range exceeds the scanner's
                // MaxDepth, so a later round finds just the spans recorded before that limit.
                return Replace(data, Pick(spans.Values), Nesting(_random.Next(2) == 0 ? _random.Next(50, 200) : _random.Next(1000, 20000)));
            case 7 when spans.Strings.Count > 0:
                return Replace(data, Pick(spans.Strings), LongString());
            case 8 when spans.Members.Count > 0:
                return RemoveMember(data, Pick(spans.Members));
            case 9 when spans.Values.Count > 1:
                // The source stays in place. Both picks are independent, so they may be the same
                // value (no change) or nested: [1] put over its own 1 gives [[1]].
                var from = Pick(spans.Values);
                return Replace(data, Pick(spans.Values), Encoding.UTF8.GetString(data, from.Start, from.End - from.Start));
            case 10 when spans.Values.Count > 0:
                return Replace(data, Pick(spans.Values), Pick(_numbers));
            default:
                return data.Length == 0 ? data : FlipBits(data);
        }
    }

    private byte[] FlipBits(byte[] data)
    {
        if (data.Length == 0)
        {
            return data;
        }

        // In the first round this array is the caller's seed, and flipping in place would damage
        // it for later calls.
        var copy = (byte[])data.Clone();
        var flips = 1 + _random.Next(4);
        for (var i = 0; i < flips; i++)
        {
            // Two flips on the same bit cancel out, so the copy can equal its input.
            copy[_random.Next(copy.Length)] ^= (byte)(1 << _random.Next(8));
        }

        return copy;
    }

    private string Nesting(int depth)
    {
        var array = _random.Next(2) == 0;
        // Six characters a level fit the object form: five to open, one to close.
        var sb = new StringBuilder(depth * 6);
        for (var i = 0; i < depth; i++)
        {
            sb.Append(array ? "[" : "{\"a\":");
        }

        sb.Append('1');
        for (var i = 0; i < depth; i++)
        {
            sb.Append(array ? ']' : '}');
        }

        return sb.ToString();
    }

    private string LongString()
    {
        var length = _random.Next(3) == 0 ? _random.Next(100_000, 1_000_000) : _random.Next(256, 10_000);
        // The last unit is half a surrogate pair: a well-formed escape that stands for no valid
        // character.
        var unit = Pick(["x", "\\u00e9", "\\\"", "ü", "\\n", "🐞", "\\ud800"]);
        var sb = new StringBuilder(length + 2);
        sb.Append('"');
        // Whole units are appended, so an escape is never cut; the text may run a few characters
        // past length.
        while (sb.Length < length)
        {
            sb.Append(unit);
        }

        return sb.Append('"').ToString();
    }

    /// <summary>
    /// Takes one comma along, the following one or else the preceding one, so the rest still
    /// parses: {"a":1,"b":2} becomes {"b":2} or {"a":1}, and a sole member leaves {}.
    /// </summary>
    private static byte[] RemoveMember(byte[] data, Member member)
    {
        var start = member.Start;
        var end = member.End;
        var after = NextNonSpace(data, end);
        if (after < data.Length && data[after] == (byte)',')
        {
            end = after + 1;
        }
        else
        {
            var before = start - 1;
            while (before >= 0 && IsSpace(data[before]))
            {
                before--;
            }

            if (before >= 0 && data[before] == (byte)',')
            {
                start = before;
            }
        }

        return [.. data.AsSpan(0, start), .. data.AsSpan(end)];
    }

    /// <summary>
    /// Returns data.Length when nothing but whitespace follows, so callers check the bound before
    /// indexing.
    /// </summary>
    private static int NextNonSpace(byte[] data, int at)
    {
        while (at < data.Length && IsSpace(data[at]))
        {
            at++;
        }

        return at;
    }

    private static bool IsSpace(byte b) => b is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t';

    private static byte[] Replace(byte[] data, Span span, string text) =>
        [.. data.AsSpan(0, span.Start), .. Encoding.UTF8.GetBytes(text), .. data.AsSpan(span.End)];

    private static byte[] Insert(byte[] data, int at, string text) =>
        [.. data.AsSpan(0, at), .. Encoding.UTF8.GetBytes(text), .. data.AsSpan(at)];

    /// <summary>
    /// An empty list fails at the indexer, which is why the switch cases check Count first.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    /// <summary>
    /// Byte offsets with End exclusive: in {"a":12} the number is 5 to 7, and its member has Start
    /// 1, ValueStart 5, End 7.
    /// </summary>
    public readonly record struct Span(int Start, int End);

    /// <summary>A member: its name starts at <see cref="Start"/>, its value at <see cref="ValueStart"/> and ends at <see cref="End"/>.</summary>
    public readonly record struct Member(int Start, int ValueStart, int End);

    /// <summary>Where the values, numbers, strings, list openings and members of a text are; a damaged text gives what precedes the damage.</summary>
    private sealed class Spans
    {
        public List<Span> Values { get; } = new();

        public List<Span> Numbers { get; } = new();

        public List<Span> Strings { get; } = new();

        public List<int> ArrayStarts { get; } = new();

        public List<Member> Members { get; } = new();

        public static Spans Of(byte[] data)
        {
            var spans = new Spans();
            // Holds the start and name of each container still open, because its end is not known
            // until the matching close.
            var open = new Stack<(int Start, int? Name)>();
            int? name = null;
            // MaxDepth is raised from the default of 64 so that moderate nesting from an earlier
            // round can still be scanned through.
            var reader = new Utf8JsonReader(data, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 256 });
            try
            {
                while (reader.Read())
                {
                    var start = (int)reader.TokenStartIndex;
                    var end = (int)reader.BytesConsumed;
                    switch (reader.TokenType)
                    {
                        case JsonTokenType.PropertyName:
                            name = start;
                            break;
                        case JsonTokenType.StartObject:
                        case JsonTokenType.StartArray:
                            if (reader.TokenType == JsonTokenType.StartArray)
                            {
                                // Recorded at the opening, so a list cut off before its close
                                // remains a target here though it gets no value span.
                                spans.ArrayStarts.Add(start);
                            }

                            open.Push((start, name));
                            // The name now waits on the stack; left set, the 1 in {"a":[1]} would
                            // be taken for the value of "a".
                            name = null;
                            break;
                        case JsonTokenType.EndObject:
                        case JsonTokenType.EndArray:
                            var (containerStart, containerName) = open.Pop();
                            spans.Add(new Span(containerStart, end), containerName);
                            break;
                        default:
                            var span = new Span(start, end);
                            if (reader.TokenType == JsonTokenType.Number)
                            {
                                spans.Numbers.Add(span);
                            }
                            else if (reader.TokenType == JsonTokenType.String)
                            {
                                spans.Strings.Add(span);
                            }

                            spans.Add(span, name);
                            name = null;
                            break;
                    }
                }
            }
            catch (JsonException)
            {
                // A damaged text: the spans found before the damage are still good targets.
            }

            return spans;
        }

        /// <summary>
        /// The root and list elements have no name, so they count as values but not as members.
        /// </summary>
        private void Add(Span value, int? name)
        {
            Values.Add(value);
            if (name is { } nameStart)
            {
                Members.Add(new Member(nameStart, value.Start, value.End));
            }
        }
    }
}
