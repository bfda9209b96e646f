/*
 * Looks up and formats texts through TranslatorManager, and turns member paths into handles that
 * can each read and write one string slot. PackObject walks a path with a stack, handing "[]"
 * segments to PackIter and "{}" segments to PackKVPair, which either yield handles or push the
 * next objects back on the stack. PackType and PackAttribute start such walks from static members,
 * and the Translate overloads write the results into the slots. The walks do not check paths
 * themselves; TranslatorConfig does that when it is built.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Translation;

/// <summary>Translating texts, and the walks that find the string slots below an object along a member path.</summary>
public static class TranslatorUtils
{
    /// <summary>The text in the chosen language.</summary>
    public static string Translate(string text) => TranslatorManager.GetString(text);

    /// <summary>
    /// Formats with the translated format. A translation whose placeholders do not fit the arguments falls back
    /// to the source format and logs, so a slip in a language file never stops a screen.
    /// </summary>
    public static string Format(string format, params object?[] args)
    {
        var translated = Translate(format);
        try
        {
            // The invariant culture keeps numbers and dates the same on every machine, whatever
            // language is chosen.
            return string.Format(CultureInfo.InvariantCulture, translated, args);
        }
        catch (FormatException e)
        {
            Log.Warning($"Translation: the format \"{translated}\" for \"{format}\" does not fit its {args.Length} values ({e.Message}); the source format is used");
            try
            {
                // Trimmed to match GetString, which returns a text without an entry trimmed as
                // well. If the source format does not fit either, the caller gets it unformatted.
                return string.Format(CultureInfo.InvariantCulture, format.Trim(), args);
            }
            catch (FormatException)
            {
                return format;
            }
        }
    }

    public static string GetResourcesPath(LanguageFileType fileType) => Key(fileType).Path;

    public static string GetResourcesExtension(LanguageFileType fileType) => Key(fileType).Extension;

    /// <summary>
    /// The path and extension sit in an attribute on the enum member. A value without a named
    /// member, or a member without the attribute, throws.
    /// </summary>
    private static ResourcesKeyAttribute Key(LanguageFileType fileType) =>
        typeof(LanguageFileType).GetField(fileType.ToString())?.GetCustomAttribute<ResourcesKeyAttribute>()
        ?? throw new ArgumentOutOfRangeException(nameof(fileType), fileType, "no resource");

    /// <summary>Translates one handle: a slot that holds a string gets its translation.</summary>
    public static void Translate(GSContainer handle)
    {
        if (handle.TryGet<string>(out var s))
        {
            // Written back even when the table has no entry, in which case the slot receives its
            // own text trimmed. A second pass would look up the translation as if it were a source
            // text.
            handle.SetValue(TranslatorManager.GetString(s));
        }
    }

    /// <summary>Translates the object's own components (not its children) along the component rows of the table.</summary>
    public static void Translate(SceneObject? sceneObject)
    {
        if (sceneObject == null || sceneObject.IsDestroyed)
        {
            return;
        }

        foreach (var (type, path) in TranslatorManager.Config.FilterWith<Component>())
        {
            // Each row reaches the first component that fits its type; several rows may visit the
            // same component along different paths.
            var component = sceneObject.Components.FirstOrDefault(type.IsInstanceOfType);
            if (component != null)
            {
                foreach (var handle in PackObject(component, path))
                {
                    Translate(handle);
                }
            }
        }
    }

    /// <summary>Every string slot at the end of <paramref name="tokenPath"/> below <paramref name="obj"/>, produced lazily.</summary>
    public static IEnumerable<GSContainer> PackObject(object? obj, string tokenPath)
    {
        // Needs a path that is not blank; PackAttribute handles blank ones before calling.
        var segments = tokenPath.Split('.');
        // Holds objects still to visit with the segment to apply to them. For "items.[].name" the
        // object enters with 0, its items with 1 and each element with 2, where name yields a
        // handle. The last element pushed is visited first, so handles need not follow sequence
        // order.
        var stack = new Stack<(object? Source, int Index)>();
        stack.Push((obj, 0));
        while (stack.Count > 0)
        {
            var (source, index) = stack.Pop();
            // A null anywhere along the path ends that branch quietly, and a null start yields
            // nothing.
            if (source == null)
            {
                continue;
            }

            var segment = segments[index];
            var last = index == segments.Length - 1;
            if (segment == TranslatorManager.IterToken)
            {
                foreach (var handle in PackIter(source, stack, index, last))
                {
                    yield return handle;
                }
            }
            else if (segment == TranslatorManager.KVToken)
            {
                foreach (var handle in PackKVPair(source, stack, index, last))
                {
                    yield return handle;
                }
            }
            else if (last)
            {
                yield return new GSContainer(source, segment);
            }
            else
            {
                stack.Push((new GSContainer(source, segment).GetValue(), index + 1));
            }
        }
    }

    public static IEnumerable<GSContainer> PackIter(object cur, Stack<(object? Source, int Index)> stack, int index, bool isLast)
    {
        // At the end of a path the elements themselves are the slots, so only arrays and
        // List<string>, which can be written by index, give handles.
        if (isLast)
        {
            if (cur is Array array)
            {
                foreach (var handle in PackArray(array))
                {
                    yield return handle;
                }
            }
            else if (cur is List<string> list)
            {
                for (var t = 0; t < list.Count; t++)
                {
                    // The handle's delegates outlive this pass of the loop. Capturing t, which all
                    // passes share, would make stored handles point past the end of the list.
                    var at = t;
                    yield return new GSContainer(list, s => ((List<string>)s!)[at], (s, v) => ((List<string>)s!)[at] = (string)v!);
                }
            }

            yield break;
        }

        // A string is a sequence of characters, so it is excluded to keep the walk from descending
        // into them.
        if (cur is IEnumerable sequence and not string)
        {
            foreach (var element in sequence)
            {
                stack.Push((element, index + 1));
            }
        }
    }

    public static IEnumerable<GSContainer> PackKVPair(object cur, Stack<(object? Source, int Index)> stack, int index, bool isLast)
    {
        if (cur is not IDictionary map)
        {
            yield break;
        }

        if (!isLast)
        {
            foreach (var value in map.Values)
            {
                stack.Push((value, index + 1));
            }

            yield break;
        }

        // The keys are copied first, so writing the values cannot disturb the walk.
        var keys = new List<object>();
        foreach (var key in map.Keys)
        {
            keys.Add(key);
        }

        foreach (var key in keys)
        {
            // The foreach variable is new in each pass, so the delegates can capture key directly.
            // Only values are exposed; keys stay as they are.
            yield return new GSContainer(map, s => ((IDictionary)s!)[key], (s, v) => ((IDictionary)s!)[key] = v);
        }
    }

    /// <summary>A handle per element, in row-major order.</summary>
    public static IEnumerable<GSContainer> PackArray(Array array)
    {
        var rank = array.Rank;
        if (rank == 1)
        {
            for (var i = 0; i < array.Length; i++)
            {
                var at = i;
                yield return new GSContainer(array, s => ((Array)s!).GetValue(at), (s, v) => ((Array)s!).SetValue(v, at));
            }

            yield break;
        }

        // Turns the running number k into one index per dimension, starting with the last. In a 2
        // by 3 array, k = 4 gives 4 % 3 = 1 and a rest of 4 / 3 = 1, then 1 % 2 = 1, hence [1, 1].
        // If any dimension is empty, Length is 0 and no division takes place.
        for (var k = 0; k < array.Length; k++)
        {
            // A new array for each element, because its handle keeps it for later reads and
            // writes.
            var indices = new int[rank];
            var rest = k;
            for (var d = rank - 1; d >= 0; d--)
            {
                var length = array.GetLength(d);
                indices[d] = rest % length;
                rest /= length;
            }

            yield return new GSContainer(array, s => ((Array)s!).GetValue(indices), (s, v) => ((Array)s!).SetValue(v, indices));
        }
    }

    /// <summary>The walk from the static member of <paramref name="type"/> named by the path's first segment.</summary>
    public static IEnumerable<GSContainer> PackType(Type type, string tokenPath)
    {
        // "Table.[].name" splits into the static member Table and the rest "[].name"; without a
        // dot the member itself is the slot. The member's value is read at the call, the rest of
        // the walk when enumerated.
        var dot = tokenPath.IndexOf('.', StringComparison.Ordinal);
        var first = dot < 0 ? tokenPath : tokenPath[..dot];
        var handle = new GSContainer(type, first);
        return dot < 0 ? [handle] : PackObject(handle.GetValue(), tokenPath[(dot + 1)..]);
    }

    /// <summary>Handles on every static member marked for translation.</summary>
    public static IEnumerable<GSContainer> PackAttribute()
    {
        foreach (var member in TranslatorManager.Members.Statics)
        {
            var handle = new GSContainer(member);
            // The same blank rule as in CheckPath, which has made sure that such a member is a
            // string.
            if (string.IsNullOrWhiteSpace(member.TokenPath))
            {
                yield return handle;
                continue;
            }

            foreach (var inner in PackObject(handle.GetValue(), member.TokenPath))
            {
                yield return inner;
            }
        }
    }
}
