namespace Thimblecup.Translation;

/// <summary>
/// Marks a static field or property whose texts are translated at start-up; <see cref="TokenPath"/> is the member
/// path below it. Marked members are listed in <see cref="TranslationMembers.Statics"/>, which is where the walkers
/// find them.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TranslateAttribute(string tokenPath = "") : Attribute
{
    public string TokenPath { get; } = tokenPath ?? "";

    public bool HasToken => !string.IsNullOrWhiteSpace(TokenPath);
}
