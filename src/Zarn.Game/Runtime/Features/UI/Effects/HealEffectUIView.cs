using System.Globalization;
using System.Numerics;
using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>A heal a fighter received, "+" and the amount, rising a little over it.</summary>
public sealed partial class HealEffectUIView : FloatingTextUIView
{
    public const string HOLDER_NAME = "HealEffectUIViews";
    public const float RISE = 30f;

    [AuthoredContent]
    private static readonly NumberTextCache _texts = new(static amount => HealText(amount));
    private static HealEffectUIViewSettings? _settings;
    private static FloatingTextPool<HealEffectUIView>? _pool;

    /// <summary>The settings of the last <see cref="Init"/>, kept for the whole run.</summary>
    public static HealEffectUIViewSettings? Settings => _settings;

    /// <summary>The holder of every instance; none before <see cref="Init"/>.</summary>
    public static Transform? Parent => _pool?.Holder;

    public static int IdleCount => _pool?.IdleCount ?? 0;

    /// <summary>Once: makes the holder under <paramref name="parent"/> and fills the pool with idle instances.</summary>
    public static void Init(Transform parent, HealEffectUIViewSettings settings)
    {
        _settings = settings;
        _pool = new FloatingTextPool<HealEffectUIView>(HOLDER_NAME, parent, settings.Prefab, settings.PoolSize);
    }

    /// <summary>Shows the heal rising from the screen point <paramref name="position"/>.</summary>
    public static void Create(Vector3 position, float healAmount) => _pool?.Take()?.Float(position, _texts.Get(healAmount), RISE);

    /// <summary>"+" and the amount to at most seven significant digits: 12.5 reads "+12.5".</summary>
    public static string HealText(float healAmount) => "+" + healAmount.ToString("G7", CultureInfo.CurrentCulture);

    /// <summary>Forgets the pool and the settings (a new run starts from nothing).</summary>
    public static void ResetStatics()
    {
        _settings = null;
        _pool = null;
    }

    protected override void ReturnToPool() => _pool?.Return(this);
}
