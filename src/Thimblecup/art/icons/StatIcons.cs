using System.Collections.Concurrent;
using Thimblecup.Art.Cards;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Art.Icons;

/// <summary>The badges of the three fight stats, in the look of the modifier icons, painted on first use.</summary>
public static class StatIcons
{
    private static ConcurrentDictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);

    public static Sprite Strength => Get("str", () => IconBadge.Paint(ModifierIcons.SIZE, "icon str", CardPalette.Strength, ModifierIcons.Glyph(PowerMotifs.Arm, 62f, 0f)));

    public static Sprite Defense => Get("def", () => IconBadge.Paint(ModifierIcons.SIZE, "icon def", CardPalette.Defense, ModifierIcons.Glyph(PowerMotifs.Shield, 60f, 0f)));

    public static Sprite Energy => Get("nrg", () => IconBadge.Paint(ModifierIcons.SIZE, "icon nrg", CardPalette.Energy, ModifierIcons.Glyph(PowerMotifs.Bolt, 62f, 0f)));

    /// <summary>The three, named as the stat readouts abbreviate them.</summary>
    public static IReadOnlyList<(string Name, Sprite Sprite)> All => [("STR", Strength), ("DEF", Defense), ("NRG", Energy)];

    private static Sprite Get(string key, Func<Texture> paint) =>
        _sprites.GetOrAdd(key, _ => new Lazy<Sprite>(() => new Sprite(paint()), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    [StaticStateReset]
    internal static void Reset() => _sprites = new ConcurrentDictionary<string, Lazy<Sprite>>(StringComparer.Ordinal);
}
