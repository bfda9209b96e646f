namespace Thimblecup.Tools.FightSim;

/// <summary>
/// Seeds made from a fight's numbers the same way in every run (the framework's hash codes change from process to
/// process, so a run could not be repeated with them).
/// </summary>
public static class SimSeed
{
    public static int Mix(int seed, int index, string team, string salt = "")
    {
        unchecked
        {
            // FNV-1a over the numbers and the names.
            var hash = 2166136261u;
            void Add(int value)
            {
                for (var i = 0; i < 4; i++)
                {
                    hash = (hash ^ (byte)(value >> (8 * i))) * 16777619u;
                }
            }

            Add(seed);
            Add(index);
            foreach (var c in team + "/" + salt)
            {
                Add(c);
            }

            return (int)(hash & 0x7FFFFFFF);
        }
    }
}
