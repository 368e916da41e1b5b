/*
 * Checks that TrySpend lowers the balance only when it covers the amount, and reports the new
 * balance through FightEvents.
 */
using Zarn.Runtime.Features.FightFeature;

namespace Zarn.Game.Tests.Fight.Parts;

public sealed class TokenPurseTests
{
    [Theory]
    [InlineData(10, 4, true, 6)]
    [InlineData(10, 10, true, 0)]
    [InlineData(3, 4, false, 3)]
    [InlineData(0, 0, true, 0)]
    public void Spending_takes_the_tokens_only_when_they_suffice_and_reports_each_change(int tokens, int amount, bool spent,
        int left)
    {
        var events = new FightEvents();
        var reported = new List<int>();
        var purse = new TokenPurse(events);
        purse.Set(tokens);
        // Subscribing after Set keeps the opening balance out of the list.
        events.OnTokensChanged = reported.Add;

        Assert.Equal(spent, purse.TrySpend(amount));

        Assert.Equal(left, purse.Tokens);
        // Spending 0 of 0 succeeds and is still reported.
        Assert.Equal(spent ? [left] : [], reported);
    }
}
