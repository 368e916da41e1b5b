/*
 * Spending goes through Set, which stores the balance before invoking listeners, so they read the
 * new total.
 */
namespace Zarn.Runtime.Features.FightFeature;

/// <summary>The player's round tokens; every change is reported.</summary>
internal sealed class TokenPurse
{
    private readonly FightEvents _events;

    public TokenPurse(FightEvents events) => _events = events;

    public int Tokens { get; private set; }

    public void Set(int tokens)
    {
        Tokens = tokens;
        _events.OnTokensChanged?.Invoke(Tokens);
    }

    public bool TrySpend(int amount)
    {
        // Spending exactly the balance passes: 5 of 5 leaves 0.
        if (Tokens < amount) return false;
        Set(Tokens - amount);
        return true;
    }
}
