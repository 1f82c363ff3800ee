using System.Buffers;
using System.Runtime.CompilerServices;

namespace Skystep.Engine;

/// <summary>
/// A copy of a list to walk while the hooks it calls change the original (components added, children destroyed),
/// made without garbage: up to eight items (nearly every object's components or children) sit in the snapshot
/// itself, on the stack; a longer list goes into a rented array. Dispose it to hand such an array back (cleared,
/// so it keeps nothing alive).
/// </summary>
public readonly struct ListSnapshot<T> : IDisposable
    where T : class
{
    private const int InlineCount = 8;

    private readonly InlineItems inline;
    private readonly T[]? rented;

    public ListSnapshot(IReadOnlyList<T> list)
    {
        Count = list.Count;
        if (Count > InlineCount)
        {
            rented = ArrayPool<T>.Shared.Rent(Count);
            for (var i = 0; i < Count; i++)
            {
                rented[i] = list[i];
            }

            return;
        }

        for (var i = 0; i < Count; i++)
        {
            inline[i] = list[i];
        }
    }

    public int Count { get; }

    public T this[int index] => rented is null ? inline[index]! : rented[index];

    public void Dispose()
    {
        if (rented is not null)
        {
            ArrayPool<T>.Shared.Return(rented, clearArray: true);
        }
    }

    [InlineArray(InlineCount)]
    private struct InlineItems
    {
        private T? item;
    }
}
