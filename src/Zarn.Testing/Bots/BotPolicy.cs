namespace Zarn.Testing.Bots;

/// <summary>How the bot shops, picks its gates and waits between rounds.</summary>
public enum BotPolicy
{
    /// <summary>
    /// The balance player: buys what completes a merge first, then advanced kinds, then pairs; sells its weakest
    /// fighter to make room, re-rolls a few times, moves shooters behind its melee line, picks gates by
    /// <see cref="FightBotOptions.GatePolicy"/> and waits for the squad to stand on its cells again.
    /// </summary>
    ORDINARY = 0,

    /// <summary>
    /// The career player: two passes of the offer, each buying the affordable card that completes a merge, else
    /// starts a pair, else the dearest; takes the best paying gate the gate screen rates as winnable; waits two
    /// seconds after each round.
    /// </summary>
    CAREER = 1,
}
