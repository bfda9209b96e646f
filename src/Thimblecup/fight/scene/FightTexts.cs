using System.Globalization;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// Numbers as the HUD writes them ("{0}"), made once: counters rewrite their label every time a number
/// changes, and a fight frame allocates nothing.
/// </summary>
public static class FightTexts
{
    private const int MIN = -99;
    private const int MAX = 999;

    private static readonly string[] _numbers = MakeNumbers();

    public static string Number(int value) =>
        value is >= MIN and <= MAX ? _numbers[value - MIN] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] MakeNumbers()
    {
        var numbers = new string[MAX - MIN + 1];
        for (var i = 0; i < numbers.Length; i++)
        {
            numbers[i] = string.Format(CultureInfo.InvariantCulture, "{0}", i + MIN);
        }

        return numbers;
    }
}
