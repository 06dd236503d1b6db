namespace Quiver.Platform.Storage;

/// <summary>The transaction handed out by both stores; the store does the work when it ends.</summary>
internal sealed class SettingsTransaction(Action<bool> end) : ISettingsTransaction
{
    private bool _ended;

    public void Commit()
    {
        if (_ended)
        {
            throw new InvalidOperationException("This settings transaction has already ended.");
        }

        _ended = true;
        end(true);
    }

    public void Dispose()
    {
        if (!_ended)
        {
            _ended = true;
            end(false);
        }
    }
}
