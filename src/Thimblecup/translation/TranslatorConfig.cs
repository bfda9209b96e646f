/*
 * Holds the table that tells the translation walks which member paths of which types lead to
 * strings, and checks it by reflection before use. The constructor copies the rows and runs
 * Validate, which sends rows and marked static members through CheckPath; that follows a path one
 * segment at a time through ElementType and MemberType. A failed check surfaces as an
 * ArgumentException, which TranslatorManager.Init catches, logs and answers by clearing the
 * dictionary. After construction the walkers rely on the paths and ask FilterWith for the rows
 * that concern them.
 */
namespace Thimblecup.Translation;

/// <summary>
/// The member path table and the language that supplies the translations, validated when built: a bad row
/// stops the translation engine with a message naming it.
/// </summary>
public sealed class TranslatorConfig
{
    private readonly TranslationMembers _members;

    /// <summary>Types that may never appear in the table. The engine has no 3D text mesh, so none so far.</summary>
    public static List<Type> InvalidTypes { get; } = new();

    /// <summary>
    /// Validate comes last because it reads the rows, the language and the members set above it.
    /// Passing no members selects the game's own accessors.
    /// </summary>
    public TranslatorConfig(IEnumerable<(Type Type, string Path)> pairs, LanguageFileType type, TranslationMembers? members = null)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        Type2TokenPath = [.. pairs];
        Type = type;
        _members = members ?? GameTranslationMembers.Members;
        Validate();
    }

    public IReadOnlyList<(Type Type, string Path)> Type2TokenPath { get; }

    public LanguageFileType Type { get; }

    public TranslationMembers Members => _members;

    /// <summary>The rows whose type is <paramref name="type"/> or derives from it, in table order.</summary>
    public IEnumerable<(Type Type, string Path)> FilterWith(Type? type)
    {
        // Checked at the call itself, since only the Where below is deferred.
        if (type == null)
        {
            throw new ArgumentException("type is not null");
        }

        return Type2TokenPath.Where(p => type.IsAssignableFrom(p.Type));
    }

    public IEnumerable<(Type Type, string Path)> FilterWith<T>() => FilterWith(typeof(T));

    /// <summary>
    /// Throws on the first problem found, so one run names one bad row or member.
    /// </summary>
    private void Validate()
    {
        if (Type is LanguageFileType.Key or LanguageFileType.Assets)
        {
            throw new ArgumentException($"非法的文件类型 {Type}");
        }

        // Banned types are looked up before any path is followed, so they are reported as such and
        // not as a path error. The match is on the exact type; a null type passes here and is
        // refused by CheckPath.
        foreach (var (rowType, _) in Type2TokenPath)
        {
            if (rowType != null && InvalidTypes.Contains(rowType))
            {
                throw new ArgumentException($"Invalid type of {rowType.Name}");
            }
        }

        foreach (var (rowType, path) in Type2TokenPath)
        {
            CheckPath(rowType, path);
        }

        // A marked static member must itself be writable, even when its TokenPath leads deeper
        // into the object it holds.
        foreach (var member in _members.Statics)
        {
            switch (member.Kind)
            {
                case TranslationMemberKind.ConstField:
                case TranslationMemberKind.InitOnlyField:
                    throw new ArgumentException($"不可读写的field :{member}");
                case TranslationMemberKind.Property when !(member.CanRead && member.CanWrite):
                    throw new ArgumentException($"不可读写的property :{member}");
                case TranslationMemberKind.Field:
                case TranslationMemberKind.Property:
                    break;
                default:
                    throw new ArgumentException($"不合规范的使用 :{member}");
            }

            CheckPath(member.ValueType, member.TokenPath);
        }
    }

    /// <summary>Follows <paramref name="path"/> from <paramref name="type"/>; it must end at a string.</summary>
    public void CheckPath(Type? type, string? path)
    {
        if (type == null)
        {
            throw new ArgumentException("type is not null");
        }

        // A blank path means the value itself is the slot, which works only when it is a string.
        if (string.IsNullOrWhiteSpace(path))
        {
            if (type != typeof(string))
            {
                throw new ArgumentException($"非法类型:{type.Name}");
            }

            return;
        }

        // A doubled, leading or trailing dot, as in "a..b", yields a blank segment and is refused.
        var segments = path.Split('.');
        if (segments.Any(string.IsNullOrWhiteSpace))
        {
            throw new ArgumentException("非法路径:" + path);
        }

        // Tracks the declared type reached so far. For a List<Foo> and the path "[].name" it goes
        // from the list to Foo, then to the type of name, which must be string.
        var current = type;
        foreach (var segment in segments)
        {
            current = segment switch
            {
                TranslatorManager.IterToken => ElementType(current),
                TranslatorManager.KVToken => current.IsGenericType && current.GetGenericArguments().Length == 2
                    ? current.GetGenericArguments()[1]
                    : throw new ArgumentException($"不支持非泛型的字典:{current.Name}"),
                _ => MemberType(current, segment),
            };
        }

        if (current != typeof(string))
        {
            throw new ArgumentException("不合规范的 " + path);
        }
    }

    /// <summary>
    /// For string[,] this gives string, for string[][] it gives string[], so a jagged array needs
    /// one "[]" per level. A generic type answers with its first type argument.
    /// </summary>
    private static Type ElementType(Type type)
    {
        if (type.IsArray)
        {
            return type.GetElementType() ?? throw new ArgumentException($"错误的数组类型:{type.Name}");
        }

        if (type.IsGenericType)
        {
            return type.GetGenericArguments()[0];
        }

        throw new ArgumentException($"不支持多个类型:{type.Name}");
    }

    /// <summary>
    /// Unlike the check on marked statics, this accepts a readonly field, because a path can pass
    /// through the object it holds.
    /// </summary>
    private Type MemberType(Type type, string name)
    {
        var member = _members.Find(type, name) ?? throw new ArgumentException($"找不到{type.Name}的{name}");
        return member.Kind switch
        {
            TranslationMemberKind.Property when !(member.CanRead && member.CanWrite) => throw new ArgumentException($"不可读写的property:{member}"),
            TranslationMemberKind.ConstField => throw new ArgumentException($"不可读写的field:{member}"),
            TranslationMemberKind.Property or TranslationMemberKind.Field or TranslationMemberKind.InitOnlyField => member.ValueType,
            _ => throw new ArgumentException($"不合规范的使用 :{member}"),
        };
    }
}
