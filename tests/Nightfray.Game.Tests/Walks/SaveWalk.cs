using Nightfray.Game.Tests.Progress;

namespace Nightfray.Game.Tests.Walks;

/// <summary>
/// A walk whose tests each get a data folder of their own, laid out before the game is run on it and removed after.
/// </summary>
public abstract class SaveWalk : IDisposable
{
    protected readonly SaveFixture _save = new();
    protected readonly GameRun _game;

    protected SaveWalk() => _game = new GameRun(_save.Root);

    public virtual void Dispose()
    {
        _save.Dispose();
        GC.SuppressFinalize(this);
    }
}
