using System.Numerics;
using Thimblecup.Art.Icons;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Tests.Art.Icons;

public sealed class ModifierIconsTests : GameTestBase
{
    [Fact]
    public void EveryIconNameInContentHasAnIcon()
    {
        var content = BugsContent.Default;
        // Names come from card effects and from the random modifier pool. An effect may have no
        // modifier or a modifier without an icon name; OfType drops those nulls.
        var names = content.Cards.SelectMany(c => c.EffectsDatas).Select(e => e.Modifier?.IconName).OfType<string>()
            .Concat(content.Pools.RandomModifiers.Select(m => m.IconName)).Distinct().ToList();

        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.True(ModifierIcons.IsKnown(n), $"No icon for \"{n}\""));
    }

    [Fact]
    public void EveryIconIsARoundBadgeOfItsOwn()
    {
        // Smaller than a fixed large picture would be forgiving: at 48 x 48 = 2304 pixels, two
        // icons must differ in more than 92.
        const int SIZE = 48;
        var icons = ModifierIcons.Names.ToDictionary(n => n, n => ModifierIcons.Paint(n, SIZE));
        foreach (var (name, texture) in icons)
        {
            Assert.True(texture.GetPixel(SIZE / 2, SIZE / 2).A == 255, $"{name} has a hole in its middle");
            // A pixel near the corner lies outside a circle that fills the square, so it must be
            // clear.
            Assert.True(texture.GetPixel(1, 1).A == 0, $"{name} is not round");
        }

        var names = icons.Keys.ToList();
        for (var i = 0; i < names.Count; i++)
        {
            for (var j = i + 1; j < names.Count; j++)
            {
                var differ = PixelCompare.CountDifferent(icons[names[i]].Pixels, icons[names[j]].Pixels);
                Assert.True(differ > SIZE * SIZE / 25, $"{names[i]} and {names[j]} look nearly the same at {SIZE} px ({differ} pixels differ)");
            }
        }
    }

    [Fact]
    public void AnIconIsPaintedOnceAndAnUnknownNameGetsAStandInWithOneWarning()
    {
        Assert.Same(ModifierIcons.Get("fast"), ModifierIcons.Get("fast"));
        Assert.Equal(new Vector2(ModifierIcons.SIZE), ModifierIcons.Get("fast").Size);

        var unknown = ModifierIcons.Get("str-sideways");
        Assert.Same(unknown, ModifierIcons.Get("str-sideways"));
        Assert.NotSame(ModifierIcons.Get("fast"), unknown);
        Assert.Equal(1, CountLogged(LogLevel.Warning, "\"str-sideways\""));
    }

    [Fact]
    public void TheStatIconsAreThreeDifferentBadges()
    {
        var all = StatIcons.All;
        Assert.Equal(["STR", "DEF", "NRG"], all.Select(s => s.Name));
        // This only proves three separate sprite objects; the pixel comparison below covers
        // strength against energy.
        Assert.Equal(3, all.Select(s => s.Sprite).Distinct().Count());
        Assert.True(PixelCompare.CountDifferent(StatIcons.Strength.Texture.Pixels, StatIcons.Energy.Texture.Pixels) > 500);
    }
}
