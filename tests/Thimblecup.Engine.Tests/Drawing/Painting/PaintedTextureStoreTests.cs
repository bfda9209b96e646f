/*
 * Checks that painted textures are stored on disk, loaded back, and painted again when the stored
 * file doesn't fit or is damaged. Each test installs a store as PaintedTextureStore.Shared, which
 * LoadOrPaint works through, and paints with Disc, which counts its runs. That count tells a load
 * from a repaint. Writes may still be pending when LoadOrPaint returns, so tests wait for them
 * before relying on the file.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

public sealed class PaintedTextureStoreTests : IDisposable
{
    private const string KEY = "test-disc 64";
    /// <summary>
    /// A unique name for each test instance keeps files from other tests and earlier runs out of
    /// the results.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "thimblecup-store-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Goes up only in Disc, so a picture that came from disk leaves it unchanged.
    /// </summary>
    private int _paints;

    public PaintedTextureStoreTests() => StaticState.ResetAll();

    /// <summary>
    /// The shared store is static, so it is cleared before its folder goes; otherwise later tests
    /// could go on using it.
    /// </summary>
    public void Dispose()
    {
        PaintedTextureStore.Shared = null;
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>Ways a stored file goes bad: each must be ignored, painted again and replaced.</summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "bad header", f => { var g = (byte[])f.Clone(); g[0] ^= 0xFF; return g; } },
        { "wrong size", f => { var g = (byte[])f.Clone(); g[8 + 32] ^= 0x01; return g; } },
        { "checksum mismatch", f => { var g = (byte[])f.Clone(); g[^3] ^= 0x5A; return g; } },
        { "truncated", f => f[..(f.Length - 7)] },
        { "only half a header", f => f[..20] },
        { "empty", _ => [] },
    };

    [Fact]
    public void APaintedTextureIsStoredAndLoadedBackWithTheSamePixels()
    {
        var first = UseStore("v1");
        var painted = PaintedTextureStore.LoadOrPaint(KEY, 64, 48, Disc, "disc");
        WaitForWrites(first);

        var loaded = PaintedTextureStore.LoadOrPaint(KEY, 64, 48, Disc, "disc");

        // Two requests with one paint mean that the second was served from the file.
        Assert.Equal(1, _paints);
        Assert.Equal(painted.Pixels, loaded.Pixels);
        Assert.Equal("disc", loaded.Name);
    }

    [Fact]
    public void ANewCodeVersionOrAnotherKeyPaintsAgainAndReplacesTheFile()
    {
        WaitForWrites(UseStore("v1"));
        PaintedTextureStore.LoadOrPaint(KEY, 64, 48, Disc);
        WaitForWrites(PaintedTextureStore.Shared!);

        // Same folder, new version: the file written under v1 is present but must not be accepted.
        var second = UseStore("v2");
        PaintedTextureStore.LoadOrPaint(KEY, 64, 48, Disc);
        Assert.Equal(2, _paints);
        WaitForWrites(second);

        // The file now belongs to the new version: loading it paints nothing more.
        Assert.True(second.TryLoad(KEY, 64, 48, out _));
        // A store for the old version finds nothing usable, which shows that the file was replaced
        // and not kept beside the new one.
        Assert.False(new PaintedTextureStore(_folder, "v1").TryLoad(KEY, 64, 48, out _));
        Assert.False(second.TryLoad(KEY + " red", 64, 48, out _));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsIgnoredAndReplaced(string damage, Func<byte[], byte[]> spoil)
    {
        var store = UseStore("v1");
        var good = PaintedTextureStore.LoadOrPaint(KEY, 64, 48, Disc);
        // The file has to be complete before it can be read and spoiled.
        WaitForWrites(store);
        var path = store.PathOf(KEY);
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        // TryLoad only reports failure and doesn't paint, so the count below still covers just the
        // first painting and the repaint.
        Assert.False(store.TryLoad(KEY, 64, 48, out _), damage);
        var repainted = PaintedTextureStore.LoadOrPaint(KEY, 64, 48, Disc);
        WaitForWrites(store);

        Assert.Equal(2, _paints);
        Assert.Equal(good.Pixels, repainted.Pixels);
        Assert.True(store.TryLoad(KEY, 64, 48, out var again), damage);
        Assert.Equal(good.Pixels, again);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenStillPaints()
    {
        // A plain file at this path prevents a folder of the same name from being created, so
        // storing has to fail.
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            var store = UseStore("v1");
            var texture = PaintedTextureStore.LoadOrPaint(KEY, 64, 48, Disc);
            WaitForWrites(store);
            Assert.Equal(1, _paints);
            // (32, 24) is the disc's centre, so a non-zero alpha shows that it was painted.
            Assert.NotEqual(0, texture.GetPixel(32, 24).A);
        }
        finally
        {
            // Dispose removes only a directory, so the blocking file is deleted here.
            File.Delete(_folder);
        }
    }

    private PaintedTextureStore UseStore(string version) =>
        PaintedTextureStore.Shared = new PaintedTextureStore(_folder, version);

    /// <summary>
    /// Stops waiting after ten seconds without failing; the asserts that follow then decide the
    /// result.
    /// </summary>
    private static void WaitForWrites(PaintedTextureStore store) =>
        SpinWait.SpinUntil(() => store.PendingWrites == 0, TimeSpan.FromSeconds(10));

    private void Disc(Painter p)
    {
        _paints++;
        p.FillCircle(new Vector2(32, 24), 20f, Color.Hex("#c0392b"));
        p.ApplyPaperTexture(0.2f);
    }
}
