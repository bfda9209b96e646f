/*
 * Holds the glyph widths of HeadlessTextMetrics to an order between characters, and only CJK cells
 * to an exact width of one em.
 */
using Thimblecup.Engine.Text;

namespace Thimblecup.Engine.Tests.Text;

public class HeadlessTextMetricsTests
{
    private static readonly HeadlessTextMetrics _metrics = HeadlessTextMetrics.Instance;

    [Theory]
    [InlineData('i', 'a')]
    [InlineData(' ', 'a')]
    [InlineData('.', 'a')]
    [InlineData('a', 'm')]
    [InlineData('a', 'w')]
    [InlineData('a', '你')]
    [InlineData('a', 'Ａ')]
    public void Narrow_letters_are_narrower_than_wide_ones(char narrow, char wide) =>
        Assert.True(_metrics.Advance(narrow, FontStyle.Regular, 20f) < _metrics.Advance(wide, FontStyle.Regular, 20f));

    [Fact]
    public void Cjk_is_one_em_and_bold_is_wider()
    {
        Assert.Equal(24f, _metrics.Advance('虫', FontStyle.Regular, 24f));
        Assert.Equal(24f, _metrics.Advance('。', FontStyle.Italic, 24f));
        Assert.True(_metrics.Advance('a', FontStyle.Bold, 24f) > _metrics.Advance('a', FontStyle.Regular, 24f));
        // U+2026 is shared by both scripts, so its codepoint alone can't settle the width. The
        // cjkFont argument picks it, and the same character must come out wider with true.
        Assert.True(_metrics.Advance(0x2026, FontStyle.Regular, 24f, cjkFont: true)
                    > _metrics.Advance(0x2026, FontStyle.Regular, 24f, cjkFont: false));
        Assert.True(_metrics.LineHeight(24f) > _metrics.Ascent(24f));
    }
}
