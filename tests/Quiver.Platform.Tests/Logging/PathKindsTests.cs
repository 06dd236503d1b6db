/*
 * Sets up files, folders, links, a pipe and devices, and checks how each path is classified. It
 * relies on mkfifo and on the devices under /dev.
 */
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Tests.Storage;

namespace Quiver.Platform.Tests.Logging;

public sealed class PathKindsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Tells_files_folders_and_missing_paths_apart()
    {
        File.WriteAllText(_folder.File("file"), "");
        File.CreateSymbolicLink(_folder.File("link"), _folder.File("file"));
        // Links are judged by their target: one to a file counts as a file, and one to nothing
        // counts as missing, although the link itself exists.
        File.CreateSymbolicLink(_folder.File("dangling"), _folder.File("gone"));

        Assert.Equal(PathKind.RegularFile, PathKinds.Of(_folder.File("file")));
        Assert.Equal(PathKind.RegularFile, PathKinds.Of(_folder.File("link")));
        Assert.Equal(PathKind.Directory, PathKinds.Of(_folder.FullPath));
        Assert.Equal(PathKind.Missing, PathKinds.Of(_folder.File("gone")));
        Assert.Equal(PathKind.Missing, PathKinds.Of(_folder.File("dangling")));
    }

    [Fact]
    public void Pipes_and_devices_are_neither_files_nor_folders()
    {
        Fifo.Make(_folder.File("pipe"));
        // A link to a device is followed too, so it must not pass for a regular file.
        File.CreateSymbolicLink(_folder.File("full"), "/dev/full");

        Assert.Equal(PathKind.Other, PathKinds.Of(_folder.File("pipe")));
        Assert.Equal(PathKind.Other, PathKinds.Of("/dev/null"));
        Assert.Equal(PathKind.Other, PathKinds.Of(_folder.File("full")));
    }
}
