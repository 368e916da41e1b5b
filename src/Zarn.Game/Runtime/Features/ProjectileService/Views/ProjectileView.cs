using System.Numerics;
using Zarn.Engine;

namespace Zarn.Runtime.Features.ProjectileFeature.Views;

/// <summary>
/// The scene object of a projectile. Views are never destroyed: a finished flight hides its view and puts it
/// back at the end of its type's pool, and the next flight of that type takes the oldest one.
/// </summary>
public class ProjectileView : Component
{
    private static readonly Queue<ProjectileView> _archerArrowPool = new();
    private static readonly Queue<ProjectileView> _sniperArrowPool = new();
    private static readonly Queue<ProjectileView> _rangerArrowPool = new();
    private static readonly Queue<ProjectileView> _mageBallPool = new();
    private static readonly Queue<ProjectileView> _sorcererBallPool = new();
    private static readonly Queue<ProjectileView> _healerBallPool = new();
    private static readonly Queue<ProjectileView> _archerArrowAbilityPool = new();
    private static readonly Queue<ProjectileView> _sniperArrowAbilityPool = new();
    private static readonly Queue<ProjectileView> _rangerArrowAbilityPool = new();
    private static readonly Queue<ProjectileView> _mageBallAbilityPool = new();
    private static readonly Queue<ProjectileView> _sorcererBallAbilityPool = new();
    private static readonly Queue<ProjectileView> _healerBallAbilityPool = new();
    private static readonly Queue<ProjectileView> _pumpkinPool = new();

    private ProjectileType _type;

    /// <summary>The container of every projectile view.</summary>
    public static Transform? Parent { get; private set; }

    public ProjectileType Type => _type;

    /// <summary>Installs a new container. Views pooled under an earlier container belong to a finished scene and are forgotten.</summary>
    public static void SetParent(Transform parent)
    {
        ClearPools();
        Parent = parent;
    }

    /// <summary>Forgets the container and every pooled view (a new world starts from nothing).</summary>
    public static void ResetPools()
    {
        ClearPools();
        Parent = null;
    }

    private static void ClearPools()
    {
        _archerArrowPool.Clear();
        _sniperArrowPool.Clear();
        _rangerArrowPool.Clear();
        _mageBallPool.Clear();
        _sorcererBallPool.Clear();
        _healerBallPool.Clear();
        _archerArrowAbilityPool.Clear();
        _sniperArrowAbilityPool.Clear();
        _rangerArrowAbilityPool.Clear();
        _mageBallAbilityPool.Clear();
        _sorcererBallAbilityPool.Clear();
        _healerBallAbilityPool.Clear();
        _pumpkinPool.Clear();
    }

    /// <summary>A view of the type at the spawn point: the oldest pooled one, or a new one from the template.</summary>
    public static ProjectileView Create(Template<ProjectileView> template, ProjectileType type, Vector3 spawnPoint)
    {
        var pool = PoolOf(type);
        if (pool.Count > 0)
        {
            var pooled = pool.Dequeue();
            pooled.Transform.Position = spawnPoint;
            pooled.Show();
            return pooled;
        }

        var view = template.Instantiate(Parent, spawnPoint, Quaternion.Identity);
        view.Init(type);
        return view;
    }

    public void Init(ProjectileType type) => _type = type;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Hides the view and returns it to its pool.</summary>
    public void Destroy()
    {
        Hide();
        PoolOf(_type).Enqueue(this);
    }

    internal static int PooledCount(ProjectileType type) => PoolOf(type).Count;

    private static Queue<ProjectileView> PoolOf(ProjectileType type) => type switch
    {
        ProjectileType.ARCHER_ARROW => _archerArrowPool,
        ProjectileType.SNIPER_ARROW => _sniperArrowPool,
        ProjectileType.RANGER_ARROW => _rangerArrowPool,
        ProjectileType.MAGE_BALL => _mageBallPool,
        ProjectileType.SORCERER_BALL => _sorcererBallPool,
        ProjectileType.HEALER_BALL => _healerBallPool,
        ProjectileType.ARCHER_ARROW_ABILITY => _archerArrowAbilityPool,
        ProjectileType.SNIPER_ARROW_ABILITY => _sniperArrowAbilityPool,
        ProjectileType.RANGER_ARROW_ABILITY => _rangerArrowAbilityPool,
        ProjectileType.MAGE_BALL_ABILITY => _mageBallAbilityPool,
        ProjectileType.SORCERER_BALL_ABILITY => _sorcererBallAbilityPool,
        ProjectileType.HEALER_BALL_ABILITY => _healerBallAbilityPool,
        ProjectileType.PUMPKIN => _pumpkinPool,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown projectile type."),
    };
}
