using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Installers;

namespace Zarn.RnD.Installers;

/// <summary>Developer scene for the portrait renderer: one warrior in hero pose drawn into an interface image.</summary>
public sealed class RuntimeRendererInstaller : AppInstaller
{
    private WarriorModel? _warriorModel;
    private RawImage? _warriorRendererRawImage;

    public WarriorModel? WarriorModel
    {
        get => _warriorModel;
        init => _warriorModel = value;
    }

    /// <summary>The image whose render texture shows the portrait.</summary>
    public RawImage? WarriorRendererRawImage
    {
        get => _warriorRendererRawImage;
        init => _warriorRendererRawImage = value;
    }

    /// <summary>The portrait's fighter; none until start-up has run.</summary>
    public Fighter? Fighter { get; private set; }

    protected override void ConstructServices()
    {
        ConstructRuntimeRendererService();
        _currencyService = new MockCurrencyService();
        ConstructWarriorService();
    }

    protected override void Run()
    {
        var fight = Config.FightServiceSettings;
        // Without the fight service nobody else gives the fighters their tier tables.
        Fighter.Setup(fight.BonusesPerTier, fight.MergeAmount, fight.FighterSizes, fight.AbilityTimerLossPerHitTaken,
            fight.ArcherAbilitySpeedMultipliers);

        if (_warriorModel is null || _warriorRendererRawImage?.Texture is not RenderTexture texture) return;
        var warrior = _warriorService!.SpawnWarrior(_warriorModel, null, false);
        if (warrior is null) return;
        Fighter = new Fighter(warrior, 1, false, _ => { }, _ => { });
        if (Fighter.View is not { } view) return;
        view.SetSlidersActive(false);
        view.SetHeroPoseAnimation(true);
        _runtimeRendererService!.Spawn(texture, view.GameObject);
    }
}
