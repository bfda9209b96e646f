using System.Globalization;
using Thimblecup.Engine.Storage;

namespace Thimblecup.Tools.CrashPrefs;

/// <summary>
/// The process that gets killed: it saves generation after generation, every key holding the generation
/// number, and prints each generation once its flush has returned.
/// </summary>
public static class PrefsWriter
{
    public const int KEY_COUNT = 40;
    public const int PAD_LENGTH = 128 * 1024;

    public static void Run(string dataDir)
    {
        var store = new PreferenceStore(dataDir);
        var generation = store.GetInt("gen");
        while (true)
        {
            generation++;
            Fill(store, generation);
            store.Flush();
            Console.Out.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    public static void Fill(PreferenceStore store, int generation)
    {
        store.SetInt("gen", generation);
        for (var k = 0; k < KEY_COUNT; k++)
        {
            store.SetInt($"k{k}", generation);
        }

        // A long value makes each write take long enough for kills to land inside it.
        store.SetString("pad", Pad(generation));
    }

    public static string Pad(int generation)
    {
        var digit = (char)('0' + (generation % 10));
        return new string(digit, PAD_LENGTH);
    }
}
