namespace Thimblecup.Translation;

/// <summary>The resource name (and file extension) of a <see cref="LanguageFileType"/> member.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourcesKeyAttribute(string path) : Attribute
{
    public string Path { get; } = path;

    public string Extension { get; init; } = ".txt";
}
