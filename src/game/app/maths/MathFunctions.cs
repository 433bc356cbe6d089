namespace Quiverhall.Game.App;

/// <summary>The median and the n-th smallest element of a list by quickselect, which reorders the list in place.</summary>
public static class MathFunctions
{
    /// <summary>The lower middle element: of 1, 2, 3, 4 it is 2.</summary>
    public static T Median<T>(IList<T> list)
        where T : IComparable<T> => NthOrderStatistic(list, (list.Count - 1) / 2, null);

    public static double Median<T>(IEnumerable<T> sequence, Func<T, double> getValue) =>
        Median(sequence.Select(getValue).ToList());

    /// <summary>The element that would stand at index <paramref name="n"/> if the list were sorted ascending.</summary>
    public static T NthOrderStatistic<T>(IList<T> list, int n, Random? rnd)
        where T : IComparable<T> => NthOrderStatistic(list, n, 0, list.Count - 1, rnd);

    public static T NthOrderStatistic<T>(IList<T> list, int n, int start, int end, Random? rnd)
        where T : IComparable<T>
    {
        if (list.Count == 0 || n < start || n > end)
            throw new ArgumentOutOfRangeException(nameof(n), n, "The rank must lie within a list that is not empty.");
        while (true)
        {
            int pivot = Partition(list, start, end, rnd);
            if (pivot == n)
                return list[n];
            if (n < pivot)
                end = pivot - 1;
            else
                start = pivot + 1;
        }
    }

    /// <summary>Lomuto's partition: elements not above the pivot end on its left. Returns the pivot's index.</summary>
    public static int Partition<T>(IList<T> list, int start, int end, Random? rnd)
        where T : IComparable<T>
    {
        if (rnd is not null)
            Swap(list, end, rnd.Next(start, end + 1));
        T pivot = list[end];
        int boundary = start - 1;
        for (int i = start; i < end; i++)
            if (list[i].CompareTo(pivot) <= 0)
                Swap(list, i, ++boundary);
        Swap(list, end, ++boundary);
        return boundary;
    }

    public static void Swap<T>(IList<T> list, int i, int j)
    {
        if (i != j)
            (list[i], list[j]) = (list[j], list[i]);
    }
}
