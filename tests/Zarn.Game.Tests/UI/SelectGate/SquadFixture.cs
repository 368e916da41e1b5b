using Zarn.Content.Fight;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature;

namespace Zarn.Game.Tests.UI.SelectGate;

/// <summary>
/// Fighters with chosen powers and pictures for the gate and introduction screens: a fighter of damage d at level 1
/// and tier 1 has power 3 d (the content's weights, no health), and each one gets its own picture.
/// </summary>
internal static class SquadFixture
{
    public static void Setup()
    {
        Warrior.Setup(WarriorContent.WarriorSettings, new GameObject("Yours").Transform, new GameObject("Theirs").Transform);
        Runtime.Features.FightFeature.Fighter.Setup(FightContent.BonusesPerTier, 3, [1f, 1f, 1f], 0f, [1f, 1f, 1f]);
    }

    public static Sprite Picture(int i) => UiStage.Sprites.UserProfileIcons[i % UiStage.Sprites.UserProfileIcons.Length];

    public static Fighter Fighter(string name, float damage, int picture, int tier = 1, int level = 1,
        WarriorRarity rarity = WarriorRarity.COMMON)
    {
        var model = new WarriorModel
        {
            Type = WarriorType.SWORDSMAN,
            Name = name,
            Class = WarriorClass.OFFENSIVE,
            Rarity = rarity,
            Damage = damage,
            Health = 0f,
            Icon = Picture(picture),
            IsPveEnemy = true,
        };
        return new Fighter(new Warrior(model, level, false, new WarriorSaveData(WarriorType.SWORDSMAN, level, 0), false), tier);
    }

    /// <summary>One fighter per damage, named "E0", "E1", ... with pictures 0, 1, ...</summary>
    public static List<Fighter> Squad(params float[] damages) =>
        damages.Select((d, i) => Fighter("E" + i, d, i)).ToList();
}
