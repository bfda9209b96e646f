namespace Thimblecup.Art.Places;

/// <summary>The four painted catching places.</summary>
public enum ECapturePlace
{
    Farm = 0,
    Lake = 1,
    Forest = 2,
    Swamp = 3,
}
