using System.Numerics;
using Zarn.Engine;

namespace Zarn.Runtime.Features.RuntimeRenderer;

/// <summary>Keeps one render set-up per texture, in creation order.</summary>
public sealed class RuntimeRendererController
{
    // Set-ups stand apart, far below the board, so that no camera sees another set-up's model.
    private static readonly Vector3 _setUpOrigin = new(0f, -1000f, 0f);
    private static readonly Vector3 _setUpSpacing = new(100f, 0f, 0f);

    private readonly Template<RuntimeRenderTargetView> _prefab;
    private readonly List<RuntimeRenderTarget> _all = new();
    private int _setUpsCreated;

    public RuntimeRendererController(Template<RuntimeRenderTargetView> prefab) => _prefab = prefab;

    public IReadOnlyList<RuntimeRenderTarget> All => _all;

    public RuntimeRenderTarget Spawn(RenderTexture targetTexture, GameObject target)
    {
        foreach (var existing in _all)
        {
            if (!ReferenceEquals(existing.TargetTexture, targetTexture)) continue;
            existing.UpdateTarget(target);
            return existing;
        }

        // Forgotten set-ups stay in the scene, so the next place is counted over every set-up ever made.
        var position = _setUpOrigin + _setUpSpacing * _setUpsCreated++;
        var view = _prefab.Instantiate(null, position, Quaternion.Identity);
        view.SetTargetTexture(targetTexture);
        view.UpdateTarget(target);
        var renderTarget = new RuntimeRenderTarget(targetTexture, view);
        _all.Add(renderTarget);
        return renderTarget;
    }

    public void Remove(RuntimeRenderTarget runtimeRenderTarget) => _all.Remove(runtimeRenderTarget);
}
