namespace Thimblecup.Translation;

/// <summary>
/// The members the translation table may reach, by type and name: explicit accessors instead of a general
/// reflection writer, so only these slots can ever be rewritten. The game's members are in
/// <see cref="GameTranslationMembers"/>; tests build registries of their own.
/// </summary>
public sealed class TranslationMembers
{
    private readonly Dictionary<Type, List<TranslationMember>> _byType = new();
    private readonly List<TranslationMember> _statics = new();

    /// <summary>Static members marked for translation, with their paths.</summary>
    public IReadOnlyList<TranslationMember> Statics => _statics;

    public TranslationMembers Field<TOwner, TValue>(string name, Func<TOwner, TValue> get, Action<TOwner, TValue> set) =>
        Add(new TranslationMember(typeof(TOwner), name, typeof(TValue), TranslationMemberKind.Field,
            o => get((TOwner)o!), (o, v) => set((TOwner)o!, (TValue)v!)));

    public TranslationMembers Property<TOwner, TValue>(string name, Func<TOwner, TValue>? get, Action<TOwner, TValue>? set) =>
        Add(new TranslationMember(typeof(TOwner), name, typeof(TValue), TranslationMemberKind.Property,
            get == null ? null : o => get((TOwner)o!), set == null ? null : (o, v) => set((TOwner)o!, (TValue)v!)));

    public TranslationMembers Add(TranslationMember member)
    {
        ArgumentNullException.ThrowIfNull(member);
        if (member.IsStatic)
        {
            _statics.Add(member);
            return this;
        }

        if (!_byType.TryGetValue(member.Owner, out var list))
        {
            _byType[member.Owner] = list = new List<TranslationMember>();
        }

        list.Add(member);
        return this;
    }

    /// <summary>The first member named <paramref name="name"/> of <paramref name="type"/> or a type it derives from.</summary>
    public TranslationMember? Find(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            if (_byType.TryGetValue(t, out var list))
            {
                foreach (var m in list)
                {
                    if (m.Name == name)
                    {
                        return m;
                    }
                }
            }
        }

        return null;
    }

    /// <summary>The static member of <paramref name="type"/> named <paramref name="name"/>.</summary>
    public TranslationMember? FindStatic(Type type, string name) => _statics.Find(m => m.Owner == type && m.Name == name);
}
