namespace Thimblecup.Art.UI;

/// <summary>The little shapes scattered over a painted backdrop.</summary>
public enum EBackdropMotif
{
    None = 0,
    Leaves = 1,
    Stars = 2,
    Dots = 3,
    Confetti = 4,
}
