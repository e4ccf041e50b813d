namespace Ostrevan;

/// <summary>Draws and picks from the game's random stream. What is picked from must not be empty.</summary>
public static class RandomTools
{
    private static RandomSource Source => RandomSource.Game;

    /// <summary>Draws nothing when <paramref name="plusMinus"/> is 0.</summary>
    public static float PlusMinus(this float value, float plusMinus) =>
        plusMinus == 0f ? value : Source.Range(value - plusMinus, value + plusMinus);

    public static bool RandomBool(float trueProbability = 0.5f) => Source.NextFloat() <= trueProbability;

    /// <summary>Between x and y, both included.</summary>
    public static float RandomValue(this Vector2 vector) => Source.Range(vector.X, vector.Y);

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>, leaving out one value.</summary>
    public static int RandomExcept(int min, int max, int except)
    {
        if (except < min || except >= max)
            return Source.Range(min, max);

        int drawn = Source.Range(min, max - 1);
        return drawn >= except ? drawn + 1 : drawn;
    }

    public static T RandomElement<T>(this T[] array) => array[Source.Range(0, array.Length)];

    public static T RandomElement<T>(this IReadOnlyList<T> list) => list.RandomElement(list.Count);

    public static T RandomElement<T>(this IEnumerable<T> enumerable) =>
        (enumerable as T[] ?? [.. enumerable]).RandomElement();

    /// <summary>One of the first <paramref name="count"/> elements.</summary>
    public static T RandomElement<T>(this IReadOnlyList<T> list, int count) => list[Source.Range(0, count)];

    /// <summary>Elements from <paramref name="count"/> different places of the list.</summary>
    public static T[] RandomElements<T>(this IReadOnlyList<T> list, int count)
    {
        var picked = new T[count];
        var left = list.ToList();
        for (int i = 0; i < count; i++)
        {
            int place = Source.Range(0, left.Count);
            picked[i] = left[place];
            left.RemoveAt(place);
        }

        return picked;
    }

    /// <summary>Each element is <paramref name="descendingCoefficient"/> times as likely as the one before.</summary>
    public static T RandomElementDescending<T>(this T[] array, float descendingCoefficient)
    {
        float drawn = Source.NextFloat();
        float total = MathTools.PowerSeries(array.Length - 1, descendingCoefficient);
        float sum = 0f;
        for (int i = 0; i < array.Length; i++)
        {
            sum += MathF.Pow(descendingCoefficient, i) / total;
            if (drawn <= sum)
                return array[i];
        }

        return array[^1];
    }

    /// <summary>In place, unlike <see cref="Enumerable.Shuffle"/>.</summary>
    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(0, list.Count);

    /// <summary>Shuffles the first <paramref name="count"/> elements.</summary>
    public static void Shuffle<T>(this IList<T> list, int count) => list.Shuffle(0, count);

    /// <summary>Shuffles a range, cut off at the list's end.</summary>
    public static void Shuffle<T>(this IList<T> list, int index, int count)
    {
        for (int last = index + Math.Min(count, list.Count - index) - 1; last > index; last--)
        {
            int other = Source.Range(index, last + 1);
            (list[last], list[other]) = (list[other], list[last]);
        }
    }
}
