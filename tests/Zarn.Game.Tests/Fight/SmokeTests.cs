/*
 * Sets two swordsmen with damage 30 and 10 against each other and runs the host until ShouldFight
 * turns false; recording begins before StartSimulation, so the assertion messages can list the
 * events from the start.
 */
using Zarn.Runtime.Features.WarriorService;

namespace Zarn.Game.Tests.Fight;

public sealed class SmokeTests
{
    [Fact]
    public void Smoke()
    {
        using var f = new FightFixture();
        var a = f.Spawn(f.Model(WarriorType.SWORDSMAN, damage: 30), true, 2, 1);
        var e = f.Spawn(f.Model(WarriorType.SWORDSMAN, damage: 10), false, 2, 8);
        f.RecordEvents();
        f.Service.StartSimulation();
        var ok = f.Host.RunUntil(() => !f.Service.ShouldFight, 2000);
        Assert.True(ok, string.Join(",", f.Events) + $" a={a.Health} e={e.Health} apos={a.Position} epos={e.Position}");
        Assert.Fail(string.Join(",", f.Events) + $" frames={f.Host.FramesRun}");
    }
}
