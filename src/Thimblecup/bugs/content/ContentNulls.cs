using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Thimblecup.Bugs.Content;

/// <summary>
/// Finds the empty places a content file left in its record: a <c>null</c> where the record expects a value
/// (a text, a nested record, a list) and a <c>null</c> entry in a list or table whose entries are not optional.
/// The JSON reader takes such a null without complaint, so without this check it would surface later as an
/// error with no file or field named. Members declared optional (<c>T?</c>) may stay empty.
/// </summary>
public static class ContentNulls
{
    private const int MAX_DEPTH = 64;

    private static readonly ConcurrentDictionary<Type, Member[]> _members = new();

    /// <summary>Adds one problem per empty place of <paramref name="record"/>; true when there was any.</summary>
    public static bool Report(object record, string file, string recordName, ContentProblems problems)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(problems);
        var found = new List<string>();
        Walk(record, "", found, 0);
        foreach (var field in found)
        {
            problems.Add(file, recordName, field, "is empty (null) but needs a value");
        }

        return found.Count > 0;
    }

    private static void Walk(object value, string path, List<string> found, int depth)
    {
        var type = value.GetType();
        if (depth > MAX_DEPTH || type.IsPrimitive || type.IsEnum || value is string or decimal)
        {
            return;
        }

        if (value is IDictionary table)
        {
            foreach (DictionaryEntry entry in table)
            {
                var here = $"{path}[{entry.Key}]";
                if (entry.Value == null)
                {
                    found.Add(here);
                }
                else
                {
                    Walk(entry.Value, here, found, depth + 1);
                }
            }

            return;
        }

        foreach (var member in MembersOf(type))
        {
            var here = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
            var memberValue = member.Get(value);
            if (memberValue == null)
            {
                if (!member.IsOptional)
                {
                    found.Add(here);
                }

                continue;
            }

            if (memberValue is IList list and not Array { Rank: > 1 })
            {
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] is { } item)
                    {
                        Walk(item, $"{here}[{i}]", found, depth + 1);
                    }
                    else if (!member.AreItemsOptional)
                    {
                        found.Add($"{here}[{i}]");
                    }
                }

                continue;
            }

            Walk(memberValue, here, found, depth + 1);
        }
    }

    /// <summary>The members the JSON reader fills: public fields and public properties with a getter and a setter.</summary>
    private static Member[] MembersOf(Type type) => _members.GetOrAdd(type, static t =>
    {
        var context = new NullabilityInfoContext();
        var members = new List<Member>();
        foreach (var property in t.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (property.GetIndexParameters().Length == 0 && property.GetMethod is { IsPublic: true } && property.SetMethod is { IsPublic: true })
            {
                members.Add(new Member(property.Name, property.GetValue, context.Create(property)));
            }
        }

        foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!field.IsInitOnly)
            {
                members.Add(new Member(field.Name, field.GetValue, context.Create(field)));
            }
        }

        return [.. members];
    });

    private sealed class Member(string name, Func<object?, object?> get, NullabilityInfo nullability)
    {
        public string Name { get; } = name;

        public Func<object?, object?> Get { get; } = get;

        public bool IsOptional { get; } = nullability.ReadState == NullabilityState.Nullable;

        /// <summary>Whether a list's entries may be empty (<c>List&lt;T?&gt;</c>, <c>T?[]</c>).</summary>
        public bool AreItemsOptional { get; } =
            (nullability.ElementType ?? nullability.GenericTypeArguments.FirstOrDefault())?.ReadState == NullabilityState.Nullable;
    }
}
