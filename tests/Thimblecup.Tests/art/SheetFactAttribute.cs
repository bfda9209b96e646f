namespace Thimblecup.Tests.Art;

/// <summary>
/// A test that paints contact sheets for a person to look at. It is slow, so it runs only when asked:
/// set THIMBLECUP_SHEETS_DIR to the folder the sheets go to.
/// </summary>
public sealed class SheetFactAttribute : FactAttribute
{
    public const string FOLDER_VARIABLE = "THIMBLECUP_SHEETS_DIR";

    public SheetFactAttribute()
    {
        if (string.IsNullOrEmpty(Folder))
        {
            Skip = $"contact sheets are painted only when {FOLDER_VARIABLE} names a folder";
        }
    }

    /// <summary>Where the sheets go, or null when none was asked for.</summary>
    public static string? Folder => Environment.GetEnvironmentVariable(FOLDER_VARIABLE);
}
