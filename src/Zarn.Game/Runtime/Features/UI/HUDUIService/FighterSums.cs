using Zarn.Runtime.Features.FightFeature;

namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>A squad's total power, health or maximum health for the HUD's bars; summing allocates nothing.</summary>
public static class FighterSums
{
    public static float Power(List<Fighter> fighters)
    {
        var sum = 0f;
        foreach (var fighter in fighters) sum += fighter.Power;
        return sum;
    }

    public static float Health(List<Fighter> fighters)
    {
        var sum = 0f;
        foreach (var fighter in fighters) sum += fighter.Health;
        return sum;
    }

    public static float MaxHealth(List<Fighter> fighters)
    {
        var sum = 0f;
        foreach (var fighter in fighters) sum += fighter.MaxHealth;
        return sum;
    }
}
