namespace Zorbani.Engine.Raylib.World3D;

/// <summary>Stable in-place insertion sorts for the short per-frame lists (cameras, see-through solids): no allocation.</summary>
public static class DepthOrder
{
    /// <summary>Ascending keys; equal keys keep their order.</summary>
    public static void SortAscending<T>(IList<T> items, Func<T, float> key)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var k = key(item);
            var j = i - 1;
            while (j >= 0 && key(items[j]) > k)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}
