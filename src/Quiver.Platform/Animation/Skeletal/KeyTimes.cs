namespace Quiver.Platform.Animation.Skeletal;

internal static class KeyTimes
{
    /// <summary>Index of the last key at or before <paramref name="time"/>, or -1 when all keys are later.</summary>
    public static int LastAtOrBefore(float[] times, float time)
    {
        int low = 0, high = times.Length - 1, found = -1;
        while (low <= high)
        {
            var mid = (low + high) >> 1;
            if (times[mid] <= time)
            {
                found = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return found;
    }
}
