/*
 * Ties a source object to a getter and a setter, so callers can read and write a value without
 * knowing what kind of member holds it. The constructors all end in the one that takes delegates,
 * which stores them and raises OnCreated; those given a name first look the member up and throw
 * when it is missing. Later, an exception from the getter or setter becomes a logged warning
 * instead of reaching the caller.
 */
using Thimblecup.Engine.Logging;

namespace Thimblecup.Translation;

/// <summary>A handle on one string slot met by a walk: read it, translate it, write it back.</summary>
public sealed class GSContainer
{
    private readonly Func<object?, object?> _getter;
    private readonly Action<object?, object?> _setter;

    /// <summary>Raised at the end of every handle's construction when set; the game sets none.</summary>
    public static Action<GSContainer>? OnCreated { get; set; }

    /// <summary>The member named <paramref name="memberName"/> of <paramref name="source"/>; a missing one ends the walk.</summary>
    public GSContainer(object? source, string memberName)
        : this(source, Lookup(source, memberName))
    {
    }

    /// <summary>The static member named <paramref name="memberName"/> of <paramref name="type"/>.</summary>
    public GSContainer(Type type, string memberName)
        : this(TranslatorManager.Members.FindStatic(type, memberName)
            ?? throw new MissingMemberException(type.Name, memberName))
    {
    }

    public GSContainer(TranslationMember member)
        : this(null, member)
    {
    }

    /// <summary>
    /// A member without a getter reads as null, and one without a setter drops writes silently.
    /// </summary>
    public GSContainer(object? source, TranslationMember member)
        : this(source, member.Getter ?? (_ => null), member.Setter ?? ((_, _) => { }))
    {
        // Set only after the chained constructor has raised OnCreated, so a handler of that
        // callback still sees null here.
        Info = member;
    }

    public GSContainer(object? source, Func<object?, object?> getter, Action<object?, object?> setter)
    {
        Source = source;
        _getter = getter;
        _setter = setter;
        OnCreated?.Invoke(this);
    }

    public object? Source { get; }

    public TranslationMember? Info { get; private set; }

    /// <summary>
    /// Null can mean an empty slot or a getter that threw; only the log tells them apart.
    /// </summary>
    public object? GetValue()
    {
        try
        {
            return _getter(Source);
        }
        catch (Exception e)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} 调用 {1} : {2} 时发生以下错误:\n{3}", Source, "getter", Info?.Name ?? _getter.ToString(), e.Message));
            return null;
        }
    }

    public void SetValue(object? value)
    {
        try
        {
            _setter(Source, value);
        }
        catch (Exception e)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} 调用 {1} : {2} 时发生以下错误:\n{3}", Source, "setter", Info?.Name ?? _setter.ToString(), e.Message));
        }
    }

    /// <summary>
    /// A null value never matches the type pattern, so an empty slot, a failed read and a value of
    /// another type all return false.
    /// </summary>
    public bool TryGet<T>(out T value)
    {
        if (GetValue() is T t)
        {
            value = t;
            return true;
        }

        value = default!;
        return false;
    }

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1}, {2}: {3}", "Source", Source, "Info", Info);

    /// <summary>
    /// Searches the runtime type of the source, and runs before the chained constructor, so a
    /// failed lookup never raises OnCreated.
    /// </summary>
    private static TranslationMember Lookup(object? source, string memberName)
    {
        ArgumentNullException.ThrowIfNull(source);
        return TranslatorManager.Members.Find(source.GetType(), memberName)
            ?? throw new MissingMemberException(source.GetType().Name, memberName);
    }
}
