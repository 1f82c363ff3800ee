using System.Buffers;

namespace Skystep.Engine;

/// <summary>
/// A copy of a list to walk while the hooks it calls change the original (components added, children destroyed),
/// held in a rented array, so walking an object's components or children makes no garbage. Dispose it to hand
/// the array back (cleared, so it keeps nothing alive).
/// </summary>
public readonly struct ListSnapshot<T> : IDisposable
    where T : class
{
    private readonly T[] items;

    public ListSnapshot(IReadOnlyList<T> list)
    {
        Count = list.Count;
        items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        for (var i = 0; i < Count; i++)
        {
            items[i] = list[i];
        }
    }

    public int Count { get; }

    public T this[int index] => items[index];

    public void Dispose()
    {
        if (Count > 0)
        {
            ArrayPool<T>.Shared.Return(items, clearArray: true);
        }
    }
}
