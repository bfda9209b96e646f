using Thimblecup.Art.Icons;
using Thimblecup.Bugs;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Translation;

namespace Thimblecup.Frame;

/// <summary>The bug screens' share of the palette: text and rarity colours, and the badge and tooltip of each kind of bug.</summary>
public sealed partial class UIParams
{
    /// <summary>Ink for reading on paper; common bugs' rarity is written in it too.</summary>
    public static Color ColorTextDefault { get; } = Color.Hex("#4a3426");

    public static Color ColorUncommon { get; } = Color.Hex("#2f8fb0");

    public static Color ColorRare { get; } = Color.Hex("#d08a12");

    /// <summary>Rarity names are written in their rarity's colour; an unknown rarity in black.</summary>
    public static Color GetRarityColor(EBugRarity rarity) => rarity switch
    {
        EBugRarity.Common => ColorTextDefault,
        EBugRarity.Uncommon => ColorUncommon,
        EBugRarity.Rare => ColorRare,
        _ => Color.Black,
    };

    /// <summary>The badge of a kind of bug; treehoppers wear the grasshopper's.</summary>
    public static Sprite GetBugTypeIcon(EBugType type) => BugTypeIcons.Get(type);

    /// <summary>What the badge's tooltip says, translated.</summary>
    public static string GetBugTypeTooltip(EBugType type) => TranslatorUtils.Translate(type switch
    {
        EBugType.Bee => "This bug is a bee",
        EBugType.Beetle => "This bug is a beetle",
        EBugType.Butterfly => "This bug is a butterfly or moth",
        EBugType.Crab => "This little one is a crustacean",
        EBugType.Dragonfly => "This bug is a dragonfly",
        EBugType.Fly => "This bug is a fly",
        EBugType.Treehopper => "This bug is a treehopper",
        EBugType.Mantis => "This bug is a mantis",
        _ => "",
    });
}
