namespace Vantolo.Rules;

/// <summary>
/// Knuth's subtractive generator. It is written out because both players and the server must draw the same numbers from
/// a seed, whichever runtime each of them has.
/// </summary>
public sealed class SeededRandom
{
    private const int Modulus = int.MaxValue;
    private const int Last = 55;

    private readonly int[] SeedArray = new int[Last + 1];
    private int inext;
    private int inextp = 21;

    public SeededRandom(int seed)
    {
        int mj = 161803398 - (seed == int.MinValue ? Modulus : Math.Abs(seed));
        int mk = 1;
        SeedArray[Last] = mj;
        for (int i = 1; i < Last; i++)
        {
            int ii = 21 * i % Last;
            SeedArray[ii] = mk;
            (mj, mk) = (mk, Subtract(mj, mk));
        }

        for (int round = 0; round < 4; round++)
        {
            for (int i = 1; i <= Last; i++)
                SeedArray[i] = Subtract(SeedArray[i], SeedArray[1 + (i + 30) % Last]);
        }
    }

    public int Next()
    {
        inext = inext % Last + 1;
        inextp = inextp % Last + 1;
        int value = Subtract(SeedArray[inext], SeedArray[inextp]);
        return SeedArray[inext] = value == Modulus ? Modulus - 1 : value;
    }

    /// <summary>Draws one key for each item in list order, then sorts by key; equal keys keep their order.</summary>
    public List<T> OrderByRandomKey<T>(IEnumerable<T> items)
    {
        var keyed = items.Select(item => (Item: item, Key: Next())).ToList();
        return [.. keyed.OrderBy(entry => entry.Key).Select(entry => entry.Item)];
    }

    private static int Subtract(int a, int b)
    {
        int difference = unchecked(a - b);
        return difference < 0 ? difference + Modulus : difference;
    }
}
