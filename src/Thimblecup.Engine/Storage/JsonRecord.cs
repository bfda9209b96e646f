using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json.Serialization.Metadata;
using System.Text.Json.Serialization;
using System.Text.Json;

namespace Thimblecup.Engine.Storage;

/// <summary>
/// Turns records (saves, authored content) into compact JSON and back. A record's public fields and its
/// public properties with a getter and a setter are written under their declared names, base class first,
/// in declaration order; enums as numbers. Reading is tolerant: keys in any order, unknown keys skipped,
/// missing keys keep the values the constructor gave, comments and trailing commas allowed. Names are
/// case-sensitive.
/// </summary>
public static class JsonRecord
{
    /// <summary>The options behind every call, for code that needs the same format with another API (read-only).</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, Options);

    public static string Serialize(object? record, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return JsonSerializer.Serialize(record, type, Options);
    }

    /// <summary>Reads a record; throws <see cref="JsonException"/> for text that does not fit <typeparamref name="T"/>.</summary>
    public static T Deserialize<T>(string json)
        where T : new()
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonSerializer.Deserialize<T>(json, Options) ?? throw NullRecord(typeof(T));
    }

    public static object Deserialize(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        RequireConstructible(type);
        return JsonSerializer.Deserialize(json, type, Options) ?? throw NullRecord(type);
    }

    /// <summary>Like <see cref="Deserialize{T}"/>, but a bad text gives false and a message naming the place in the text.</summary>
    public static bool TryDeserialize<T>(string? json, [NotNullWhen(true)] out T? record, [NotNullWhen(false)] out string? error)
        where T : new()
    {
        if (TryDeserialize(json, typeof(T), out var value, out error))
        {
            record = (T)value;
            return true;
        }

        record = default;
        return false;
    }

    public static bool TryDeserialize(string? json, Type type, [NotNullWhen(true)] out object? record, [NotNullWhen(false)] out string? error)
    {
        RequireConstructible(type);
        record = null;
        if (json == null)
        {
            error = "no text";
            return false;
        }

        try
        {
            record = JsonSerializer.Deserialize(json, type, Options);
            error = record == null ? NullRecord(type).Message : null;
            return record != null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }

    private static JsonException NullRecord(Type type) => new($"Expected a {type.Name} object but the text is null.");

    private static void RequireConstructible(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null)
        {
            throw new ArgumentException($"{type.Name} needs a public parameterless constructor to be read.", nameof(type));
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            PropertyNamingPolicy = null,
            PropertyNameCaseInsensitive = false,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            // A NaN or infinity in a record is written as a string rather than failing the whole save.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepReadWriteMembersInDeclarationOrder } },
        };
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// The default resolver lists a type's own members before its base's, and properties before fields;
    /// this puts them back in declaration order and drops members that could be written but never read back
    /// (get-only properties, readonly fields, private setters).
    /// </summary>
    private static void KeepReadWriteMembersInDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count == 0)
        {
            return;
        }

        var ordered = info.Properties
            .Where(p => p.Set != null)
            .Select((p, index) => (Property: p, Key: DeclarationKey(p), Index: index))
            .OrderBy(x => x.Property.Order)
            .ThenBy(x => x.Key.Depth)
            .ThenBy(x => x.Key.Position)
            .ThenBy(x => x.Index)
            .Select(x => x.Property)
            .ToList();

        info.Properties.Clear();
        foreach (var property in ordered)
        {
            info.Properties.Add(property);
        }
    }

    private static (int Depth, double Position) DeclarationKey(JsonPropertyInfo property)
    {
        if (property.AttributeProvider is not MemberInfo member || member.DeclaringType is not { } declaring)
        {
            return (int.MaxValue, 0);
        }

        var depth = 0;
        for (var t = declaring.BaseType; t != null; t = t.BaseType)
        {
            depth++;
        }

        return (depth, FieldTablePosition(member, declaring));
    }

    /// <summary>
    /// The compiler emits fields, auto-property backing fields included, in source order, so a member's
    /// place among its type's fields is its declaration order. A property with a hand-written body has no
    /// field of its own, so it goes just after the auto-property declared before it (or first if none is).
    /// </summary>
    private static double FieldTablePosition(MemberInfo member, Type declaring)
    {
        const BindingFlags OWN = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (member is FieldInfo field)
        {
            return field.MetadataToken;
        }

        var properties = declaring.GetProperties(OWN).OrderBy(p => p.MetadataToken).ToList();
        var fields = declaring.GetFields(OWN).ToDictionary(f => f.Name, f => f.MetadataToken);
        var position = 0.0;
        var step = 0;
        foreach (var p in properties)
        {
            if (fields.TryGetValue($"<{p.Name}>k__BackingField", out var token))
            {
                position = token;
                step = 0;
            }
            else
            {
                step++;
            }

            if (p.Name == member.Name)
            {
                return position + (step * 1e-3);
            }
        }

        return double.MaxValue;
    }
}
