namespace Zarn.Game.Tests.Fight;

/// <summary>
/// Base of the fight tests: one fight fixture at a time, the default one made on first use. A test that needs
/// other settings replaces it with <see cref="Use"/> (each fixture resets the engine).
/// </summary>
public abstract class FightTests : IDisposable
{
    private RoundsFixture? _fixture;

    protected RoundsFixture Fixture => _fixture ??= CreateDefault();

    protected virtual RoundsFixture CreateDefault() => new();

    protected RoundsFixture Use(RoundsFixture fixture)
    {
        if (_fixture is not null && !ReferenceEquals(_fixture, fixture)) _fixture.Dispose();
        _fixture = fixture;
        return fixture;
    }

    public void Dispose()
    {
        _fixture?.Dispose();
        GC.SuppressFinalize(this);
    }
}
