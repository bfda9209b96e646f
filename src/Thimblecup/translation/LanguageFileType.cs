namespace Thimblecup.Translation;

/// <summary>The translation resources; each member names its resource through <see cref="ResourcesKeyAttribute"/>.</summary>
public enum LanguageFileType
{
    [ResourcesKey("Translation_Key")]
    Key = 0,

    [ResourcesKey("Translation_Assets", Extension = ".asset")]
    Assets = 1,

    [ResourcesKey("Translation_Chinese")]
    Chinese = 2,

    [ResourcesKey("Translation_English")]
    English = 3,
}
