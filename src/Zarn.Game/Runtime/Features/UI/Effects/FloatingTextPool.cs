using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.Effects;

/// <summary>The idle instances of one floating-text class, oldest first, under a holder object of their own.</summary>
internal sealed class FloatingTextPool<T> where T : FloatingTextUIView
{
    /// <summary>Over the HUD's canvas (0), so that the marks show above the board and the health bars.</summary>
    public const int SORTING_ORDER = 1;

    private readonly Queue<T> _idle = new();
    private readonly Template<T>? _template;

    public FloatingTextPool(string holderName, Transform parent, Template<T>? template, int size)
    {
        _template = template;
        // The marks are drawn only under a canvas: a holder without one above it becomes its own, over the HUD.
        Holder = parent.GameObject.GetComponentInParent<Canvas>() is null
            ? Ui.Canvas(holderName, SORTING_ORDER, parent).Transform
            : Ui.Group(holderName, parent).Transform;
        for (var i = 0; i < size; i++)
        {
            var instance = Make();
            if (instance is null) break;
            instance.GameObject.SetActive(false);
            _idle.Enqueue(instance);
        }
    }

    public Transform Holder { get; }

    public int IdleCount => _idle.Count;

    /// <summary>The oldest idle instance, or a new one under the holder when all are busy; none without a template.</summary>
    public T? Take() => _idle.TryDequeue(out var instance) ? instance : Make();

    public void Return(T instance) => _idle.Enqueue(instance);

    private T? Make() => _template?.Instantiate(Holder);
}
