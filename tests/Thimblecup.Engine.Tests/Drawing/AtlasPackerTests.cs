/*
 * Exercises AtlasPacker through allocation, release and page reuse, with AssertApart as the shared
 * geometry check. Padding belongs to each side of a slot, so two neighbours need twice PAD between
 * them and the largest picture is PAGE less twice PAD. Emptying a page takes two steps: Release
 * reports that it is empty, then the caller drops it.
 */
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Engine.Tests.Drawing;

public class AtlasPackerTests
{
    private const int PAGE = 512;
    private const int PAD = 2;

    [Fact]
    public void Slots_of_mixed_sizes_stay_on_their_page_and_keep_their_padding_clear_of_each_other()
    {
        var packer = new AtlasPacker(PAGE, PAD);
        // A fixed seed keeps the sizes the same from run to run, so a failure can be repeated.
        // Sides run from 1 to 159.
        var random = new Random(3);
        var slots = new List<AtlasSlot>();
        for (var i = 0; i < 400; i++)
        {
            Assert.True(packer.TryAllocate(random.Next(1, 160), random.Next(1, 160), out var slot));
            slots.Add(slot);
        }

        AssertApart(slots);
        // With sides averaging about 80, 400 slots need some 2.5 million pixels, while a page has
        // 262,144.
        Assert.True(packer.PageCount > 1);
    }

    [Fact]
    public void Released_space_is_used_again_and_a_page_left_empty_is_reported_and_its_index_reused()
    {
        var packer = new AtlasPacker(PAGE, PAD);
        var first = new List<AtlasSlot>();
        for (var i = 0; i < 30; i++)
        {
            Assert.True(packer.TryAllocate(90, 60 + i % 3 * 10, out var s));
            first.Add(s);
        }

        Assert.Equal(1, packer.PageCount);

        // Freeing every other slot makes room for the same pictures again on the same page.
        var kept = first.Where((_, i) => i % 2 == 0).ToList();
        // The freed slots have five each of heights 60, 70 and 80, and the next loop asks for just
        // those sizes in another order.
        foreach (var s in first.Where((_, i) => i % 2 == 1))
        {
            Assert.False(packer.Release(s));
        }

        for (var i = 0; i < 15; i++)
        {
            Assert.True(packer.TryAllocate(90, 60 + i % 3 * 10, out var s));
            Assert.Equal(0, s.Page);
            kept.Add(s);
        }

        AssertApart(kept);
        Assert.Equal(1, packer.PageCount);

        // ToList runs the releases once, in order. Only the last may return true, because until
        // then the page still holds a slot.
        var empty = kept.Select(packer.Release).ToList();
        Assert.Equal([true], empty.Skip(empty.Count - 1));
        Assert.DoesNotContain(true, empty.Take(empty.Count - 1));
        packer.DropPage(0);
        Assert.Equal(0, packer.PageCount);
        Assert.True(packer.TryAllocate(PAGE - PAD * 2, PAGE - PAD * 2, out var whole));
        Assert.Equal(new AtlasSlot(0, new AtlasRect(PAD, PAD, PAGE - PAD * 2, PAGE - PAD * 2)), whole);
    }

    /// <summary>
    /// The limit is 512 - 4 = 508, so 509 is one too wide, 512 leaves no room for padding, and a
    /// zero width is refused too.
    /// </summary>
    [Theory]
    [InlineData(PAGE - PAD * 2 + 1, 10)]
    [InlineData(10, PAGE)]
    [InlineData(0, 10)]
    public void A_picture_that_cannot_fit_a_page_with_its_padding_is_refused(int w, int h)
    {
        Assert.False(new AtlasPacker(PAGE, PAD).TryAllocate(w, h, out _));
    }

    private static void AssertApart(List<AtlasSlot> slots)
    {
        foreach (var s in slots)
        {
            Assert.True(s.Rect.X >= PAD && s.Rect.Y >= PAD && s.Rect.X + s.Rect.Width + PAD <= PAGE && s.Rect.Y + s.Rect.Height + PAD <= PAGE, $"{s} leaves the page");
        }

        // Slots on different pages may share coordinates, so pairs are compared only within a
        // page.
        foreach (var page in slots.GroupBy(s => s.Page))
        {
            var list = page.ToList();
            for (var i = 0; i < list.Count; i++)
            {
                for (var j = i + 1; j < list.Count; j++)
                {
                    var (a, b) = (list[i].Rect, list[j].Rect);
                    // A gap on one axis is enough. For example, a slot at X 2 with width 90 ends
                    // at 92, so a neighbour to its right must start at 96 or later.
                    var apart = a.X + a.Width + PAD * 2 <= b.X || b.X + b.Width + PAD * 2 <= a.X ||
                        a.Y + a.Height + PAD * 2 <= b.Y || b.Y + b.Height + PAD * 2 <= a.Y;
                    Assert.True(apart, $"{list[i]} and {list[j]} overlap or share padding");
                }
            }
        }
    }
}
