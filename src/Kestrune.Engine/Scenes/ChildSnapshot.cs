using System.Buffers;

namespace Kestrune.Engine.Scenes;

/// <summary>A borrowed copy of a transform's children, for walks whose callbacks may rearrange the tree.</summary>
readonly ref struct ChildSnapshot
{
    readonly Transform[] rented;

    public ChildSnapshot(Transform parent)
    {
        rented = ArrayPool<Transform>.Shared.Rent(parent.ChildCount);
        parent.Children.CopyTo(rented);
        Items = rented.AsSpan(0, parent.ChildCount);
    }

    public Span<Transform> Items { get; }

    public void Dispose()
    {
        Items.Clear();
        ArrayPool<Transform>.Shared.Return(rented);
    }
}
