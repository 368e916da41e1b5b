using Zarn.Engine;
using Zarn.Runtime.Features.CurrencyFeature;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Features.MapFeature;
using Zarn.Runtime.Features.ProjectileFeature;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Installers;

namespace Zarn.RnD.Installers;

/// <summary>
/// Developer scene for judging how warriors read under the camera's tilt: one fighter per spawn point, of
/// rising tier. The space key puts them back on their points, R turns each to a random yaw.
/// </summary>
public sealed class HeroesTiltInstaller : AppInstaller
{
    private WarriorModel[] _warriorModels = [];
    private Transform[] _spawnPoints = [];
    private readonly List<Fighter> _fighters = new();

    public WarriorModel[] WarriorModels
    {
        get => _warriorModels;
        init => _warriorModels = value;
    }

    public Transform[] SpawnPoints
    {
        get => _spawnPoints;
        init => _spawnPoints = value;
    }

    public IReadOnlyList<Fighter> Fighters => _fighters;

    protected override void ConstructServices()
    {
        _currencyService = new MockCurrencyService();
        _mapService = new MockMapService();
        _projectileService = new MockProjectileService();
        ConstructWarriorService();
        ConstructFightService();
    }

    protected override void Run()
    {
        if (_warriorModels.Length == 0) return;
        for (var i = 0; i < _spawnPoints.Length; i++)
        {
            var warrior = _warriorService!.SpawnWarrior(_warriorModels[i % _warriorModels.Length], null, false);
            if (warrior is null) continue;
            // Point i shows tier i counted from 1; the fighter holds tiers above the highest at the highest.
            var fighter = new Fighter(warrior, i + 1, false, _ => { }, _ => { });
            fighter.View?.UpdateScale(1f);
            _fighters.Add(fighter);
        }
        ApplySpawnPoints();
    }

    protected override void Update()
    {
        base.Update();
        if (Input.GetKeyDown(Key.SPACE)) ApplySpawnPoints();
        if (Input.GetKeyDown(Key.R))
        {
            foreach (var fighter in _fighters)
            {
                fighter.View?.Transform.Rotation = Rotations.Euler(0f, GameRandom.Range(0f, 360f), 0f);
            }
        }
    }

    private void ApplySpawnPoints()
    {
        for (var i = 0; i < _fighters.Count && i < _spawnPoints.Length; i++)
        {
            var view = _fighters[i].View;
            if (view is null) continue;
            view.Transform.SetPositionAndRotation(_spawnPoints[i].Position, _spawnPoints[i].Rotation);
        }
    }
}
