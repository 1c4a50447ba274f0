namespace Nightfray.Engine.Physics;

/// <summary>
/// The colliders filed in one grid cell, each with a copy of its bounds, so that a query can pass over the ones
/// it cannot touch without reaching into them.
/// </summary>
internal sealed class Cell
{
    public Entry[] Items = new Entry[8];
    public int Count;

    public struct Entry
    {
        public Collider Collider;
        public float MinX,
            MinY,
            MaxX,
            MaxY;
    }

    public void Add(Collider c, in Rect b)
    {
        if (Count == Items.Length)
            Array.Resize(ref Items, Count * 2);
        Items[Count++] = new Entry
        {
            Collider = c,
            MinX = b.X,
            MinY = b.Y,
            MaxX = b.XMax,
            MaxY = b.YMax,
        };
    }

    public void Update(Collider c, in Rect b)
    {
        for (var i = 0; i < Count; i++)
            if (Items[i].Collider == c)
            {
                Items[i].MinX = b.X;
                Items[i].MinY = b.Y;
                Items[i].MaxX = b.XMax;
                Items[i].MaxY = b.YMax;
                return;
            }
    }

    public void Remove(Collider c)
    {
        for (var i = 0; i < Count; i++)
            if (Items[i].Collider == c)
            {
                Items[i] = Items[--Count];
                Items[Count] = default;
                return;
            }
    }

    public void Clear()
    {
        Array.Clear(Items, 0, Count);
        Count = 0;
    }
}
