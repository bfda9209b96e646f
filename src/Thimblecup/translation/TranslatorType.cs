namespace Thimblecup.Translation;

/// <summary>When an asset processor works: on loaded resources at start-up, or at run time.</summary>
public enum TranslatorType
{
    Runtime = 0,
    Resources = 1,
}
