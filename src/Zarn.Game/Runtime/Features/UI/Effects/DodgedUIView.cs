using System.Numerics;
using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>The mark of a dodged blow, rising well clear of the fighter; its text is the template's own.</summary>
public sealed partial class DodgedUIView : FloatingTextUIView
{
    public const string HOLDER_NAME = "DodgedUIViews";
    public const float RISE = 120f;

    private static DodgedUIViewSettings? _settings;
    private static FloatingTextPool<DodgedUIView>? _pool;

    /// <summary>The settings of the last <see cref="Init"/>, kept for the whole run.</summary>
    public static DodgedUIViewSettings? Settings => _settings;

    /// <summary>The holder of every instance; none before <see cref="Init"/>.</summary>
    public static Transform? Parent => _pool?.Holder;

    public static int IdleCount => _pool?.IdleCount ?? 0;

    /// <summary>Once: makes the holder under <paramref name="parent"/> and fills the pool with idle instances.</summary>
    public static void Init(Transform parent, DodgedUIViewSettings settings)
    {
        _settings = settings;
        _pool = new FloatingTextPool<DodgedUIView>(HOLDER_NAME, parent, settings.DodgedUIViewPrefab, settings.PoolSize);
    }

    /// <summary>Shows the mark rising from the screen point <paramref name="position"/>.</summary>
    public static void Create(Vector3 position) => _pool?.Take()?.Float(position, null, RISE);

    /// <summary>Forgets the pool and the settings (a new run starts from nothing).</summary>
    public static void ResetStatics()
    {
        _settings = null;
        _pool = null;
    }

    protected override void ReturnToPool() => _pool?.Return(this);
}
