using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Features.UI.Utility;

namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>The damage a fighter took, abbreviated and rounded up, rising a little over it.</summary>
public sealed partial class DamageTakenTextUIView : FloatingTextUIView
{
    public const string HOLDER_NAME = "DamageTakenTextUIViews";
    public const float RISE = 30f;

    private static DamageTakenTextUIViewSettings? _settings;
    private static FloatingTextPool<DamageTakenTextUIView>? _pool;

    /// <summary>The settings of the last <see cref="Init"/>, kept for the whole run.</summary>
    public static DamageTakenTextUIViewSettings? Settings => _settings;

    /// <summary>The holder of every instance; none before <see cref="Init"/>.</summary>
    public static Transform? Parent => _pool?.Holder;

    public static int IdleCount => _pool?.IdleCount ?? 0;

    /// <summary>Once: makes the holder under <paramref name="parent"/> and fills the pool with idle instances.</summary>
    public static void Init(Transform parent, DamageTakenTextUIViewSettings settings)
    {
        _settings = settings;
        _pool = new FloatingTextPool<DamageTakenTextUIView>(HOLDER_NAME, parent, settings.DamageTakenTextUIViewPrefab, settings.PoolSize);
    }

    /// <summary>Shows <paramref name="damage"/> rising from the screen point <paramref name="position"/>.</summary>
    public static void Create(Vector3 position, float damage) => _pool?.Take()?.Float(position, CompactNumberTexts.Get(damage), RISE);

    /// <summary>Forgets the pool and the settings (a new run starts from nothing).</summary>
    public static void ResetStatics()
    {
        _settings = null;
        _pool = null;
    }

    protected override void ReturnToPool() => _pool?.Return(this);
}
