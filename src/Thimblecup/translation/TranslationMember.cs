namespace Thimblecup.Translation;

/// <summary>How a member holds its value, as far as the translation table cares.</summary>
public enum TranslationMemberKind
{
    Field,
    ConstField,

    /// <summary>A static read-only field: it validates as a field but cannot be written.</summary>
    InitOnlyField,
    Property,
    Other,
}

/// <summary>
/// A named accessor of one member of one type: what the member paths of the translation table reach. Only the
/// members registered in <see cref="TranslationMembers"/> can be read or written by the walkers.
/// </summary>
public sealed class TranslationMember
{
    public TranslationMember(Type owner, string name, Type valueType, TranslationMemberKind kind,
        Func<object?, object?>? getter, Action<object?, object?>? setter, bool isStatic = false, string tokenPath = "")
    {
        Owner = owner;
        Name = name;
        ValueType = valueType;
        Kind = kind;
        Getter = getter;
        Setter = setter;
        IsStatic = isStatic;
        TokenPath = tokenPath ?? "";
    }

    public Type Owner { get; }

    public string Name { get; }

    public Type ValueType { get; }

    public TranslationMemberKind Kind { get; }

    public bool IsStatic { get; }

    /// <summary>For a static member marked with <see cref="TranslateAttribute"/>: the path below it.</summary>
    public string TokenPath { get; }

    public bool CanRead => Getter != null;

    public bool CanWrite => Setter != null;

    /// <summary>Reads the member of the owning object (null for a static member).</summary>
    public Func<object?, object?>? Getter { get; }

    public Action<object?, object?>? Setter { get; }

    public override string ToString() => $"{ValueType.Name} {Name}";
}
