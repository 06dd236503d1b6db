/*
 * Checks that a data folder can be held by one holder at a time, and that each refusal names the
 * folder or lock file at fault. The tests take real locks in a scratch folder, which xunit makes
 * afresh for each test along with the class and disposes of afterwards.
 */
using Quiver.Desktop.Hosting;
using Quiver.Platform.Storage;

namespace Quiver.Desktop.Tests.Hosting;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_holder_is_refused_with_the_folder_named()
    {
        // Held until the test ends, so the second attempt meets a live lock.
        using var first = DataFolderLock.Acquire(_folder.FullPath);

        var ex = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(_folder.FullPath));

        Assert.Equal(
            $"the game is already running with the data folder {_folder.FullPath}; close it first, or give this one another folder with --data-dir",
            ex.Message);
    }

    [Fact]
    public void A_released_folder_can_be_taken_again_though_the_lock_file_stays()
    {
        DataFolderLock.Acquire(_folder.FullPath).Dispose();

        Assert.True(File.Exists(_folder.File(DataFolder.LockFileName)));
        using var again = DataFolderLock.Acquire(_folder.FullPath);
    }

    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_is_named_with_the_reason()
    {
        // Files cannot be created in /proc, even by root. Assert.Throws wants exactly IOException,
        // so a derived type would fail.
        var ex = Assert.Throws<IOException>(() => DataFolderLock.Acquire("/proc"));

        Assert.Equal("cannot lock the data folder /proc (no such file or folder)", ex.Message);
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_lock_file_is_refused_rather_than_waited_on()
    {
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", _folder.File(DataFolder.LockFileName)))
        {
            // The pipe must exist before the lock is tried, or Acquire would find the name free.
            await mkfifo.WaitForExitAsync();
        }

        // Opening a pipe can block until its other end is opened. The attempt therefore runs on
        // another thread, and after ten seconds a TimeoutException fails the test instead of
        // hanging it.
        var ex = await Assert.ThrowsAsync<IOException>(() => Task.Run(() => DataFolderLock.Acquire(_folder.FullPath)).WaitAsync(TimeSpan.FromSeconds(10)));

        Assert.Equal($"the lock file {_folder.File(DataFolder.LockFileName)} is not a regular file; remove it and start again", ex.Message);
    }
}
