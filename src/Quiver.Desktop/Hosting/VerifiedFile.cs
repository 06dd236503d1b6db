using Quiver.Platform.Diagnostics;

namespace Quiver.Desktop.Hosting;

/// <summary>
/// Writes a whole file or nothing: the bytes go to a temporary file beside it, reach the disk, are measured,
/// and only then take the final name. A full disk can never leave a short file under the name asked for.
/// </summary>
internal static class VerifiedFile
{
    /// <param name="openTemporary">Opens the temporary file for writing; tests stand in a failing disk.</param>
    /// <returns>Null when the file is complete on disk, else why it is not (in a few plain words).</returns>
    public static string? Write(string path, ReadOnlySpan<byte> bytes, Func<string, Stream>? openTemporary = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.part");
        try
        {
            using (var stream = (openTemporary ?? Create)(temporary))
            {
                stream.Write(bytes);
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
            }

            var written = new FileInfo(temporary).Length;
            if (written != bytes.Length)
            {
                TryDelete(temporary);
                return $"only {written} of {bytes.Length} bytes reached the disk";
            }

            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return IoFailure.Reason(ex);
        }
    }

    private static FileStream Create(string path) => new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The half-written file is hidden and harmless; the failure itself is what gets reported.
        }
    }
}
