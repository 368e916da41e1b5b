/*
 * Follows the fight service's events to know whether a round is on, and while it is lets a console
 * command set the health of the standing defenders to zero.
 */
using Zarn.CheatConsole.Runtime;
using Zarn.Runtime.Features.FightFeature;

namespace Zarn.RnD.CheatCommands;

/// <summary>Ends the round being fought in the player's favour: every enemy still standing falls at once.</summary>
public sealed class FightCommands
{
    private readonly IFightService _fight;
    private bool _roundIsOn;

    public FightCommands(IFightService fight)
    {
        _fight = fight;
        // The flag changes only through these events, so a round already running when this object
        // is built is not noticed.
        fight.OnRoundStarted += () => _roundIsOn = true;
        fight.OnRoundEnded += _ => _roundIsOn = false;
        fight.OnFightEnded += _ => _roundIsOn = false;
    }

    [ConsoleCommand("win")]
    public string Win()
    {
        if (!_roundIsOn) return "win: no round is being fought";
        var fallen = 0;
        foreach (var defender in _fight.Defenders)
        {
            if (defender.IsDestroyed || defender.Died || defender.Health <= 0f) continue;
            defender.SetHealth(0f);
            fallen++;
        }
        return fallen == 0 ? "win: no enemy is left standing" : $"win: {fallen} enemies fall";
    }
}
